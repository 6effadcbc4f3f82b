namespace Velmara.Text;

public sealed partial class LgManager
{
    private const int CaptionTextsFrom = 1160;

    /// <summary>A caption of the hospital screen's figures (texts 1160 on).</summary>
    public static string GetCaption(CaptionId id) => GetLgById(CaptionTextsFrom + (int)id);
}
