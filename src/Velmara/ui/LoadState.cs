namespace Velmara.UI;

/// <summary>The title screen's loading phase.</summary>
public enum LoadState
{
    LoadState_ready = 0,
    LoadState_ing = 1,
    LoadState_finish = 2,
}
