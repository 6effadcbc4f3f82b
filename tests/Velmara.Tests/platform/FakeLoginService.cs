using Velmara.Platform;

namespace Velmara.Tests.Platform;

/// <summary>A platform check that records how it was called and answers when the test says so.</summary>
internal sealed class FakeLoginService : ILoginService
{
    private Action<int, string>? _result;

    public List<string> ClientIds { get; } = new();
    public AntiAddictionConfig? Config { get; private set; }
    public List<string> Checks { get; } = new();

    public void InitLogin(string clientId) => ClientIds.Add(clientId);

    public void InitAntiAddiction(AntiAddictionConfig config, Action<int, string> result)
    {
        Config = config;
        _result = result;
    }

    public void StartCheck(string userId) => Checks.Add(userId);

    public void Answer(int code) => _result!(code, "answer " + code);
}
