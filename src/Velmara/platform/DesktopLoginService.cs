namespace Velmara.Platform;

/// <summary>
/// The desktop's stand-in for the platform check: every check reports the code of the setting
/// LoginResultCode (500 unless changed), so each of the game's answers can be seen.
/// </summary>
public sealed class DesktopLoginService : ILoginService
{
    private Action<int, string>? _result;

    public void InitLogin(string clientId) => Log.Info("login service ready for client " + clientId);

    public void InitAntiAddiction(AntiAddictionConfig config, Action<int, string> result) => _result = result;

    public void StartCheck(string userId)
    {
        int code = GlobaleData.Settings.LoginResultCode;
        _result?.Invoke(code, code == AntiAddictionCode.Passed ? "desktop check passed" : "desktop check answers " + code);
    }
}
