using Velmara.Widgets;

namespace Velmara.UI.Widgets;

/// <summary>
/// The player's hospital as a picture that grows with the star level 0–10: a clinic at first, then a
/// tower that gains a floor per level up to 9, wings at levels 3, 5, 7 and 8, a flag from level 2, an
/// ambulance from level 1, staff at the door from level 4, a helipad with its helicopter from level 9
/// and a sparkle at level 10. The building stands right of the name, which sits over the sky at the left.
/// Composed from the picture set and plain blocks, under a sky gradient, in a 1040 × 320 frame.
/// </summary>
public sealed class HospitalScene : Panel
{
    public const float W = 1040, H = 320;
    private const float Ground = 250, CenterX = 700;
    private const float FloorH = 12, TowerW = 180, TowerBase = 90;
    private static readonly Color TowerColor = new(178, 168, 200);
    private static readonly Color TowerShade = new(150, 140, 176);
    private static readonly Color WindowColor = new(222, 232, 250);
    private int _level = -1;

    public HospitalScene(string name = "hospitalart") : base(name)
    {
        Rect = new RectF(0, 0, W, H);
        ClipChildren = true;
    }

    /// <summary>The star level shown.</summary>
    public int Level => _level;

    /// <summary>How many floors the tower above the entrance has at a level.</summary>
    public static int FloorsAt(int level) => level <= 0 ? 0 : Math.Min(level, 9);

    /// <summary>Redraws the building for the star level (nothing happens when it is unchanged).</summary>
    public void SetLevel(int level)
    {
        level = Math.Clamp(level, 0, 10);
        if (level == _level) return;
        _level = level;
        while (Children.Count > 0) Remove(Children[^1]);
        Pictures.Gradient(this, "sky", new RectF(0, 0, W, Ground + 10), new Color(28, 44, 86), new Color(86, 132, 186));
        Pictures.Add(this, "sun", "scene/sun", 220, 104, 60);
        Pictures.Add(this, "cloud", "scene/cloud", 860, 112, 80);
        Pictures.Add(this, "cloud2", "scene/cloud", 400, 124, 66);
        Pictures.Block(this, "ground", 0, Ground, W, H - Ground, new Color(58, 112, 68));
        Pictures.Block(this, "road", 0, Ground + 34, W, H - Ground - 34, new Color(70, 74, 84));
        Pictures.Block(this, "roadline", 0, Ground + 50, W, 4, new Color(200, 196, 120));
        AddTower(level);
        AddWings(level);
        // The entrance: the set's hospital picture in front of the tower's foot.
        float front = level == 0 ? 210 : 170;
        Pictures.Add(this, "front", "scene/hospital", CenterX - front / 2, Ground + 30 - front, front);
        Pictures.Add(this, "tree", "scene/tree", 30, Ground - 120, 130);
        Pictures.Add(this, "pine", "scene/pine", 150, Ground - 96, 100);
        // The outer right wing takes the place of the right-hand tree.
        if (level < 8) Pictures.Add(this, "tree2", "scene/tree", W - 120, Ground - 110, 110);
        if (level >= 1) Pictures.Add(this, "ambulance", "scene/ambulance", 260, Ground - 36, 110);
        if (level >= 4)
        {
            Pictures.Add(this, "doctor", "scene/doctor", CenterX - 190, Ground - 60, 80);
            Pictures.Add(this, "doctor2", "scene/doctor2", CenterX + 110, Ground - 60, 80);
        }
        if (level >= 10) Pictures.Add(this, "sparkles", "scene/sparkles", CenterX - TowerW / 2 - 70, TowerTop(level) + 10, 64);
    }

    private static float TowerTop(int level) => Ground - TowerBase - FloorsAt(level) * FloorH;

    private void AddTower(int level)
    {
        int floors = FloorsAt(level);
        if (floors == 0) return;
        float top = TowerTop(level), x = CenterX - TowerW / 2;
        Pictures.Block(this, "tower", x, top, TowerW, Ground - top, TowerColor);
        Pictures.Block(this, "towershade", x + TowerW - 24, top, 24, Ground - top, TowerShade);
        for (int f = 0; f < floors; f++)
        {
            float y = top + 5 + f * FloorH;
            for (int i = 0; i < 5; i++)
                Pictures.Block(this, "window" + f + "_" + i, x + 14 + i * 32, y, 22, FloorH - 4, WindowColor);
        }
        if (level >= 2) Pictures.Add(this, "flag", "scene/flag", x + 6, top - 46, 48);
        if (level >= 9)
        {
            Pictures.Block(this, "helipad", x + 70, top - 8, 100, 8, new Color(60, 62, 70));
            Pictures.Block(this, "helipadmark", x + 105, top - 6, 30, 4, new Color(230, 200, 60));
            Pictures.Add(this, "helicopter", "scene/helicopter", x + 88, top - 50, 56);
        }
    }

    private void AddWings(int level)
    {
        if (level >= 3) Pictures.Add(this, "wingleft", "scene/office", CenterX - 240, Ground - 150, 150);
        if (level >= 5) Pictures.Add(this, "wingright", "scene/office", CenterX + 90, Ground - 150, 150);
        if (level >= 7) Pictures.Add(this, "wingleft2", "scene/office", CenterX - 330, Ground - 110, 110);
        if (level >= 8) Pictures.Add(this, "wingright2", "scene/office", CenterX + 220, Ground - 110, 110);
    }
}
