/*
 * Checks the link between the picture names used by the screens and the files under
 * assets/pictures. Resolves turns a name into a file check, trying the manifest first and a plain
 * PNG second, and Walk flattens a widget tree so that a whole screen can be examined at once. The
 * late-game test opens many screens in a single game and gathers the unresolved names before
 * asserting. The other tests cover PictureNames, the hospital scene by star level, the locks on
 * business tiles and the dialog picture. The files are read from the repository on disk, so the
 * tests must run from a folder below Velmara.sln.
 */
using Velmara.UI;
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.Tests.UI.Pictures;

/// <summary>
/// The pictures the screens name: every one is in the picture manifest or is one of the game's own
/// PNGs, so nothing on any screen draws as a hole; and the pictures that tell things apart do.
/// </summary>
public class ScreenPicturesTests
{
    /// <summary>
    /// Must stay above Manifest: static fields are initialised in text order, and Manifest reads
    /// its rows from this path.
    /// </summary>
    private static readonly string Assets = Path.Combine(RepoRoot(), "assets", "pictures");

    // Picture name → its copied SVG (style/file), for the rows of the manifest.
    private static readonly Dictionary<string, string> Manifest = File.ReadAllLines(Path.Combine(Assets, "manifest.tsv"))
        .Where(l => l.Length > 0 && l[0] != '#').Select(l => l.Split('\t')).ToDictionary(c => c[0], c => c[2] + "/" + c[1]);

    /// <summary>
    /// A manifest row wins over a PNG: a listed name whose SVG is missing does not resolve, even if
    /// a PNG of that name exists.
    /// </summary>
    private static bool Resolves(string source)
    {
        // Whatever follows the first '#' is not part of the file name, so "a/b#x" is looked up as
        // "a/b".
        var name = source.Split('#')[0];
        return Manifest.TryGetValue(name, out var file)
            ? File.Exists(Path.Combine(Assets, "svg", file + ".svg"))
            : File.Exists(Path.Combine(Assets, name + ".png"));
    }

    /// <summary>
    /// Missing names pile up in one set over all the steps, so a single failure lists every hole
    /// and a picture used twice on the same path appears once.
    /// </summary>
    [Fact]
    public void EveryPictureOnEveryScreenOfALateGameIsThere()
    {
        using var g = BusinessScreenKit.Rich(10, 900_000_000_000_000);
        var game = g.Game;
        for (int t = 0; t < (int)KeShiType.KeShi_Count; t++)
        {
            var k = g.Hospital.GetKeShiInfo((KeShiType)t);
            g.Hospital.UnLockKeShi(k);
            MainScreenKit.Hire(k, PeoType.PeoType_doctor);
            MainScreenKit.Hire(k, PeoType.PeoType_nurse);
        }
        game.UpdateInfo();
        var missing = new SortedSet<string>();
        // Only images visible at this moment count, and an empty source means no picture is
        // wanted. A screen must therefore be showing when this is called, which is why it follows
        // each step.
        void Collect()
        {
            foreach (var img in Walk(game.Ui).OfType<Image>())
                if (img.IsVisibleInTree && img.Source.Length > 0 && !Resolves(img.Source)) missing.Add(img.FullPath + " → " + img.Source);
        }
        Collect();
        game.KeShiDetailUI.Show(MainScreenKit.GuKe(g));
        Collect();
        g.Click("KeShiDetailUI/doctor/yuangong");
        Collect();
        // The staff list was opened from the department screen, so it is closed first.
        game.PeopleListUI.BackClick();
        game.KeShiDetailUI.BackClick();
        // Nothing here closes a screen before the next opens. Collect walks the whole tree, so a
        // picture still showing is merely checked again.
        foreach (var open in new Action[]
        {
            () => game.MoreFunUI.Show(), () => game.ChengJiuUI.Show(), () => game.PingJiUI.Show(), () => game.XuanChuanUI.Show(),
            () => game.FuPinUi.Show(), () => game.FenYuanUI.Show(), () => game.ChaoGuUI.Show(), () => game.SetUI.Show(),
            () => game.HelpUI.Show("?"), () => game.JiaSuSet.Show(), () => game.SignInUI.Show(), () => game.InputUI.Show(""),
            () => game.ZhaoPinSetUI.Show(), () => game.SaveFileUI.Show(SaveType.fetchFile),
        })
        {
            open();
            Collect();
        }
        for (int kind = 0; kind < 6; kind++)
        {
            game.SheChiPingUI.Show(kind);
            Collect();
        }
        Assert.True(missing.Count == 0, "pictures not found: " + string.Join(", ", missing));
    }

    /// <summary>
    /// The range follows the enum while 13 is written out: a further department with its own
    /// picture would give 14 distinct names, and the number here must change with it.
    /// </summary>
    [Fact]
    public void TheThirteenDepartmentsHaveThirteenDifferentPictures()
    {
        var pictures = Enumerable.Range(0, (int)KeShiType.KeShi_Count).Select(t => PictureNames.KeShiPicture((KeShiType)t)).ToList();
        Assert.Equal(13, pictures.Distinct().Count());
        Assert.Equal("keshi/guke", pictures[0]);
        Assert.All(pictures, p => Assert.True(Resolves(p), p));
    }

    /// <summary>
    /// Each row is a kind and its item count. Item ids are kind * 100 + index, so kind 4 with 17
    /// items covers 400 to 416.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(1, 11)]
    [InlineData(2, 10)]
    [InlineData(3, 10)]
    [InlineData(4, 17)]
    [InlineData(5, 10)]
    public void NoTwoLuxuryItemsOfAKindLookAlike(int kind, int size)
    {
        var looks = Enumerable.Range(0, size).Select(i => PictureNames.LuxuryItem(kind * 100 + i, size)).ToList();
        Assert.Equal(size, looks.Distinct().Count());
        Assert.All(looks, p => Assert.True(Resolves(p), p));
        // Equality with a sorted copy shows that the tier never falls as the index rises; repeated
        // tiers are allowed.
        var tiers = Enumerable.Range(0, size).Select(i => PictureNames.LuxuryTier(i, size)).ToList();
        Assert.Equal(0, tiers[0]);
        Assert.Equal(3, tiers[^1]);
        Assert.Equal(tiers.OrderBy(t => t), tiers);
    }

    [Fact]
    public void APersonKeepsTheirAvatarAcrossASaveAndReloadAndAvatarsFollowSex()
    {
        using var g = TestGame.NewGame();
        var k = MainScreenKit.GuKe(g);
        var people = Enumerable.Range(0, 40).Select(_ => MainScreenKit.Hire(k, PeoType.PeoType_doctor)).ToList();
        var before = people.Select(PictureNames.Avatar).ToList();
        // Each person goes through the saved XML into a new PeopleInfo, so an avatar may depend
        // only on what Save writes and Open restores.
        var copy = people.Select(p =>
        {
            var again = new PeopleInfo();
            again.Open(System.Xml.Linq.XElement.Parse(p.Save()));
            return PictureNames.Avatar(again);
        }).ToList();
        Assert.Equal(before, copy);
        Assert.All(people, p => Assert.StartsWith(p.Sex ? "people/woman-" : "people/man-", PictureNames.Avatar(p)));
        Assert.True(people.Select(PictureNames.SkinTone).Distinct().Count() >= 3, "skin tones vary between people");
    }

    [Fact]
    public void TheHospitalPictureGrowsWithTheStarLevel()
    {
        var scene = new HospitalScene();
        // Starting values below anything level 0 can give, so the first round passes its
        // comparison.
        int lastFloors = -1, lastPictures = 0;
        for (int level = 0; level <= 10; level++)
        {
            scene.SetLevel(level);
            int floors = HospitalScene.FloorsAt(level), pictures = Walk(scene).OfType<Image>().Count(i => i.Source.Length > 0);
            Assert.True(floors >= lastFloors && pictures >= lastPictures, "level " + level + " is no smaller than the one below");
            Assert.Equal(level >= 2, scene.Find("flag") is not null);
            Assert.Equal(level >= 9, scene.Find("helicopter") is not null);
            Assert.All(Walk(scene).OfType<Image>(), i => Assert.True(i.Rect.Bottom > 0 && i.Rect.Y < HospitalScene.H, i.Name + " inside the frame"));
            lastFloors = floors;
            lastPictures = pictures;
        }
        // The loop would also accept a building that stays the same at every level; this demands
        // real growth.
        Assert.True(HospitalScene.FloorsAt(10) > HospitalScene.FloorsAt(1));
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(2, false, true)]
    [InlineData(7, false, false)]
    public void LockedBusinessTilesShowTheLevelTheyNeedBeforeTheyAreClicked(int level, bool parkLocked, bool branchLocked)
    {
        using var g = BusinessScreenKit.Rich(level);
        g.Game.MoreFunUI.Show();
        Assert.Equal(parkLocked, g.IsShowing("MoreFunUI/parklot/locked"));
        Assert.Equal(branchLocked, g.IsShowing("MoreFunUI/fenyuan/locked"));
        Assert.False(g.IsShowing("MoreFunUI/chengjiu/locked"));
        if (branchLocked) Assert.Equal("医院「三级丙等」开放", g.Text("MoreFunUI/fenyuan/locked/need"));
        // Clicking a locked tile must leave the branch screen closed, so the expected result is
        // the opposite of the lock.
        g.Click("MoreFunUI/fenyuan");
        Assert.Equal(!branchLocked, g.Game.FenYuanUI.IsShowIng());
    }

    [Fact]
    public void DialogsShowThePictureOfTheirPurposeAndAPlainQuestionTheBell()
    {
        using var g = TestGame.NewGame();
        g.Game.PopBox.Show(new PopBoxInfo("") { des = "?", picture = "dialog/bonus" });
        Assert.Equal("dialog/bonus", g.Game.PopBox.PictureName);
        // The same box is shown again without a picture, so it must return to its default and not
        // keep the bonus picture.
        g.Game.PopBox.Show(new PopBoxInfo("") { des = "?" });
        Assert.Equal(PopBox.DefaultPicture, g.Game.PopBox.PictureName);
    }

    /// <summary>
    /// Yields a widget before its children, depth first. It is lazy, so finish enumerating before
    /// changing the tree.
    /// </summary>
    private static IEnumerable<Widget> Walk(Widget w)
    {
        yield return w;
        foreach (var c in w.Children)
            foreach (var d in Walk(c)) yield return d;
    }

    private static string RepoRoot()
    {
        // Climbs from the test binaries towards the drive root, where GetDirectoryName returns
        // null and ends the loop.
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Velmara.sln"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new DirectoryNotFoundException("repository root");
    }
}
