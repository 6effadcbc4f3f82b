namespace Velmara.Text;

/// <summary>
/// Ids of the keyed texts: the desktop game's texts beyond the numbered table (sound settings,
/// refused names, the title's time source), looked up with <see cref="LgManager.GetLgByKey"/>.
/// </summary>
public static class LgKey
{
    public const string Music = "music";
    public const string Effects = "effects";
    public const string Muted = "muted";
    public const string Unmuted = "unmuted";
    public const string NameEmpty = "nameempty";
    public const string LocalTime = "localtime";
    public const string NetworkTime = "networktime";
}
