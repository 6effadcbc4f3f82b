namespace Velmara.Platform;

/// <summary>
/// The platform's login and play-time (anti-addiction) check: initialised with the client id, then
/// asked to check a user; the result arrives as a code and a message (500 = may play).
/// </summary>
public interface ILoginService
{
    /// <summary>Initialises the login part with the platform client id.</summary>
    void InitLogin(string clientId);

    /// <summary>Initialises the play-time check and names the callback that receives (code, message).</summary>
    void InitAntiAddiction(AntiAddictionConfig config, Action<int, string> result);

    /// <summary>Starts the check for a user.</summary>
    void StartCheck(string userId);
}
