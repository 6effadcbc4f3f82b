using Velmara.Widgets;

namespace Velmara.UI.Widgets;

/// <summary>
/// The title screen's key art, behind the game's name: an evening sky over a hospital with its wings,
/// an ambulance at the door and two of its staff, trees and a road, composed from the picture set.
/// </summary>
public static class TitleArt
{
    public const float Horizon = 1010;

    public static Panel Build(Widget parent)
    {
        var art = parent.Add(new Panel("titleart") { Rect = new RectF(0, 0, 1080, 1150), ClipChildren = true });
        Pictures.Gradient(art, "sky", new RectF(0, 0, 1080, Horizon + 10), new Color(16, 22, 46), new Color(92, 136, 190), 64);
        Pictures.Add(art, "sun", "scene/sun", 870, 40, 140);
        Pictures.Add(art, "cloud", "scene/cloud", 60, 560, 200);
        Pictures.Add(art, "cloud2", "scene/cloud", 760, 640, 160);
        Pictures.Add(art, "sparkles", "scene/sparkles", 150, 40, 110);
        Pictures.Block(art, "ground", 0, Horizon, 1080, 140, new Color(54, 104, 64));
        Pictures.Block(art, "road", 0, Horizon + 70, 1080, 70, new Color(66, 70, 80));
        Pictures.Block(art, "roadline", 0, Horizon + 102, 1080, 6, new Color(206, 200, 120));
        Pictures.Add(art, "wingleft", "scene/office", 120, Horizon - 300, 300);
        Pictures.Add(art, "wingright", "scene/office", 660, Horizon - 300, 300);
        Pictures.Add(art, "hospital", "scene/hospital", 290, Horizon - 470, 500);
        Pictures.Add(art, "flag", "scene/flag", 380, Horizon - 560, 110);
        Pictures.Add(art, "helicopter", "scene/helicopter", 730, 590, 130);
        Pictures.Add(art, "tree", "scene/tree", -20, Horizon - 200, 220);
        Pictures.Add(art, "pine", "scene/pine", 900, Horizon - 190, 200);
        Pictures.Add(art, "doctor", "scene/doctor", 200, Horizon - 130, 170);
        Pictures.Add(art, "doctor2", "scene/doctor2", 330, Horizon - 120, 160);
        Pictures.Add(art, "ambulance", "scene/ambulance", 640, Horizon - 110, 230);
        return art;
    }
}
