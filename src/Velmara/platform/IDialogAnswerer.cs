namespace Velmara.Platform;

/// <summary>
/// Answers whatever dialog is in front the way a player would, one press at a time. The scripted
/// mode's play-until asks it; the simulation provides the thrifty player that does it.
/// </summary>
public interface IDialogAnswerer
{
    /// <summary>Presses one button of the front-most dialog; false when no dialog is in front.</summary>
    bool Answer();
}
