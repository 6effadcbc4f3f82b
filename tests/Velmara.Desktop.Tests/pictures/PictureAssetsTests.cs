/*
 * Checks the picture folder on disk against its manifest in both directions, then the code that
 * reads them. Manifest rows are parsed into names and style/file paths, and SvgRasterizer takes
 * such a path, without extension, to return RGBA pixels or null. The folder is found from the
 * repository root, so the tests need a checkout around the test binaries.
 */
namespace Velmara.Desktop.Tests.Pictures;

/// <summary>
/// The committed pictures: every manifest row has its SVG and its PNG rendered ahead of time, the set is
/// used in one style, the licence is there, and the vector rasteriser draws the set's colours.
/// </summary>
public class PictureAssetsTests
{
    private static readonly string Pictures = Path.Combine(RepoRoot(), "assets", "pictures");

    private static PictureManifest Manifest() => PictureManifest.Load(Path.Combine(Pictures, "manifest.tsv"));

    [Fact]
    public void EveryManifestRowHasItsSvgAndItsFallbackPngInOneStyle()
    {
        var files = Manifest().Files;
        Assert.NotEmpty(files);
        foreach (var (name, file) in files)
        {
            Assert.True(File.Exists(Path.Combine(Pictures, "svg", file + ".svg")), name + ": " + file + ".svg");
            Assert.True(File.Exists(Path.Combine(Pictures, "png", file + ".png")), name + ": " + file + ".png");
        }
        // The part before the first slash is the style, as in "modern/b"; a second distinct one
        // among the rows fails here.
        Assert.Single(files.Values.Select(f => f.Split('/')[0]).Distinct());
        Assert.True(File.Exists(Path.Combine(Pictures, "LICENSE-FluentEmoji.txt")));
    }

    [Fact]
    public void OnlyTheSvgsTheManifestNamesAreCommitted()
    {
        var named = Manifest().Files.Values.ToHashSet();
        // Brought to the manifest's form before comparing: the last four characters (".svg") are
        // cut and backslashes turned, so modern\bone.svg becomes modern/bone.
        var copied = Directory.GetFiles(Path.Combine(Pictures, "svg"), "*.svg", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(Path.Combine(Pictures, "svg"), p)[..^4].Replace('\\', '/'));
        Assert.All(copied, f => Assert.Contains(f, named));
    }

    /// <summary>
    /// The columns are name, file and style, joined as style/file. The comment row also has three
    /// columns, so only its leading # can rule it out.
    /// </summary>
    [Theory]
    [InlineData("a\tb\tmodern", "a", "modern/b")]
    [InlineData("# a comment\tx\tmodern", null, null)]
    [InlineData("short\trow", null, null)]
    [InlineData("up\t../../etc/passwd\tmodern", null, null)]
    public void ManifestRowsNameAPictureAndItsFileAndNothingClimbsOutOfTheFolder(string row, string? name, string? file)
    {
        var m = PictureManifest.Parse([row]);
        if (name is null) Assert.Empty(m.Files);
        else Assert.Equal(file, m.FileOf(name));
    }

    [Fact]
    public void TheInnerShadowsKeepTheirColourInsteadOfTurningWhite()
    {
        // The P button's rim is an inner shadow of deep blue; drawn wrongly it is nearly white.
        using var r = new SvgRasterizer(Path.Combine(Pictures, "svg"));
        var px = r.Render("modern/p-button", 64)!;
        // Row 32, column 4 of a 64-pixel-wide picture at four bytes a pixel: (32 * 64 + 4) * 4 =
        // 8208, halfway down the left rim.
        int i = (32 * 64 + 4) * 4;
        Assert.True(px[i + 3] > 200, "the button covers its left edge");
        Assert.True(px[i + 2] > px[i] + 60, $"rim is blue, not white: rgb {px[i]},{px[i + 1]},{px[i + 2]}");
    }

    [Fact]
    public void AFileThatIsNotThereRendersNothingInsteadOfFailing()
    {
        using var r = new SvgRasterizer(Path.Combine(Pictures, "svg"));
        Assert.Null(r.Render("modern/no-such-picture", 32));
    }

    [Fact]
    public void TheColourMatrixFixTouchesOnlyTheConstantColumnOfFullMatrices()
    {
        // The fifth number of each row is the constant: 51, 102 and 255 divided by 255 give 0.2,
        // 0.4 and 1, while the alpha row's 0 stays.
        const string full = "<feColorMatrix values=\"0 0 0 0 51 0 0 0 0 102 0 0 0 0 255 0 0 0 1 0\"/>";
        Assert.Equal("<feColorMatrix values=\"0 0 0 0 0.2 0 0 0 0 0.4 0 0 0 0 1 0 0 0 1 0\"/>", SvgFilterFix.Apply(full));
        const string saturate = "<feColorMatrix type=\"saturate\" values=\"0.5\"/>";
        Assert.Equal(saturate, SvgFilterFix.Apply(saturate));
    }

    private static string RepoRoot()
    {
        // Climbs until the folder holding the solution file; GetDirectoryName gives null above the
        // root, which ends the loop and leads to the throw.
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Velmara.sln"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new DirectoryNotFoundException("repository root");
    }
}
