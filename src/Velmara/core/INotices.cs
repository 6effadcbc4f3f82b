namespace Velmara.Core;

/// <summary>
/// Where the model reports a short notice for the player (a reward paid, money short). The message
/// line implements it; the hospital, the businesses and the saves know only this.
/// </summary>
public interface INotices
{
    /// <summary>Good news, shown in white.</summary>
    void Good(string text);

    /// <summary>A refusal or a loss, shown in red.</summary>
    void Error(string text);
}
