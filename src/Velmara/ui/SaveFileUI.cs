namespace Velmara.UI;

/// <summary>The save and load screen.</summary>
public sealed class SaveFileUI : UIScreen
{
    public SaveFileUI() : base("SaveFileUI") { }

    /// <summary>Opens the slot list for loading.</summary>
    public void ShowLoad() => Log.Info("fetchFile: the slot list is not built yet");
}
