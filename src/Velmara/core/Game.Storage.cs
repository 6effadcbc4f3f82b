using Velmara.UI;

namespace Velmara.Core;

public sealed partial class Game
{
    private bool _startNoticeDone;

    /// <summary>
    /// The one notice of a data folder that could not be used as it should at start (unwritable,
    /// a file, held by another game) or of a damaged preferences file; null when all was well.
    /// </summary>
    public string? StartNoticeText()
    {
        var lines = new List<string>();
        var data = Host.Data;
        var problem = data.StartProblem;
        if (problem.Fault == StorageFault.StorageFault_inUse)
            lines.Add(string.Format(Text.LgManager.GetStorageLg(21), data.Path));
        else if (!problem.Ok)
            lines.Add(string.Format(Text.LgManager.GetStorageLg(20), data.Path, Text.LgManager.GetStorageFaultStr(problem.Fault)));
        if (Prefs.DamagedKeptAs is { } keptAs) lines.Add(string.Format(Text.LgManager.GetStorageLg(22), keptAs));
        return lines.Count == 0 ? null : string.Join("\n\n", lines);
    }

    // Shown once the title screen has its buttons, so it never covers the start-up check or the
    // network time's retry questions, which use the same dialog box.
    private void ShowStartNotice()
    {
        if (_startNoticeDone || State != GameState.GameState_mainUI || MainUI.LoadState != LoadState.LoadState_finish || PopBox.IsShowIng()) return;
        _startNoticeDone = true;
        var text = StartNoticeText();
        if (text is null) return;
        Log.Info("start notice: " + text.Replace('\n', ' '));
        var info = new PopBoxInfo("") { des = text };
        info.btnTitle[0] = Text.LgManager.GetLgById(34);
        PopBox.Show(info);
    }
}
