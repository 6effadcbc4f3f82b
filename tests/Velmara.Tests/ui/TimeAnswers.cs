namespace Velmara.Tests.UI;

/// <summary>Answers for the title screen's time request.</summary>
public static class TimeAnswers
{
    /// <summary>A reply carrying a web date header.</summary>
    public static HttpHeaderResult Date(string value = "Tue, 15 Nov 1994 08:12:31 GMT") =>
        new(new Dictionary<string, string> { ["Date"] = value }, null);

    /// <summary>A request that ended with a network error.</summary>
    public static HttpHeaderResult Offline => new(null, "connection refused");

    /// <summary>Every time address answers with a good date.</summary>
    public static void Online(TestGame g) => g.Host.FakeHttp.Default = Date();
}
