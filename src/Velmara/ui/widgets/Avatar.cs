using Velmara.Hospital;
using Velmara.Widgets;

namespace Velmara.UI.Widgets;

/// <summary>A person's picture: the health worker of their sex and skin tone, a medal for their title and a cap for a higher degree.</summary>
public static class Avatar
{
    public static Panel Build(Widget parent, string name, float x, float y, float size)
    {
        var p = parent.Add(new Panel(name) { Rect = new RectF(x, y, size, size), HitTestable = false });
        Pictures.Add(p, "face", "", 0, 0, size);
        float badge = MathF.Round(size * 0.44f);
        Pictures.Add(p, "titlebadge", "", size - badge * 0.8f, size - badge, badge);
        Pictures.Add(p, "edubadge", "people/edu", -badge * 0.2f, -badge * 0.15f, badge);
        return p;
    }

    /// <summary>Shows the person; their title gives the medal, a master's or doctor's degree the cap.</summary>
    public static void Set(Panel avatar, PeopleInfo p)
    {
        avatar.Find<Image>("face")!.Source = PictureNames.Avatar(p);
        avatar.Find<Image>("titlebadge")!.Source = PictureNames.TitleBadge(p.ZhiCheng);
        avatar.Find<Image>("edubadge")!.Visible = p.XueLi >= XueLiType.XueLi_yanjiusheng;
    }
}
