namespace Velmara.Text;

public sealed partial class LgManager
{
    /// <summary>Short captions beside the pictures of the hospital screen's figures, by <see cref="CaptionId"/>.</summary>
    private static readonly string[] Captions =
    {
        "游戏速度", "招聘助手", "一键培训",
    };

    /// <summary>A caption of the hospital screen's figures.</summary>
    public static string GetCaption(CaptionId id) => Captions[(int)id];
}
