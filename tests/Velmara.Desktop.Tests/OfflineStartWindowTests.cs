using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Velmara.Desktop.Tests;

/// <summary>
/// An offline start whose time requests hang, in real time: each of the four attempts waits out its
/// time-out before the loading bar runs. The other window tests point the time requests at a closed
/// port, where they fail at once; this one runs beside them.
/// </summary>
public class OfflineStartWindowTests
{
    private readonly Xunit.Abstractions.ITestOutputHelper _out;

    public OfflineStartWindowTests(Xunit.Abstractions.ITestOutputHelper output) => _out = output;

    [Fact]
    public void AnOfflineStartWhoseRequestsHangReachesTheTitleButtonsInAboutTwelveSeconds()
    {
        using var s = new DesktopSession();
        // A server that takes the connection and never answers: every request waits for the time-out.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start(64);
        var held = new System.Collections.Concurrent.ConcurrentBag<TcpClient>();
        var accepting = Task.Run(async () =>
        {
            try
            {
                while (true) held.Add(await listener.AcceptTcpClientAsync());
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        });
        try
        {
            int port = ((IPEndPoint)listener.LocalEndpoint).Port;
            var urls = string.Join(", ", Enumerable.Range(0, 4).Select(i => $"\"http://127.0.0.1:{port}/{i}\""));
            File.WriteAllText(Path.Combine(s.DataDir, "settings.json"), "{ \"TimeUrls\": [" + urls + "] }");
            var watch = Stopwatch.StartNew();
            var (code, output) = s.Run("""
                wait InitSDKUI/agreetog
                click InitSDKUI/agreetog
                click InitSDKUI/agreebtn
                wait PopBox/btn0
                screenshot {shots}/retry.png
                key Enter
                wait PopBox/btn0
                key Enter
                wait PopBox/btn0
                key Enter
                wait MainUI/opengamenode
                expect MainUI/subtitle 本机时间
                locate MainUI/begin
                screenshot {shots}/title.png
                quit
                """, fast: false, realTime: true);
            double seconds = watch.Elapsed.TotalSeconds;
            Assert.True(code == 0, output);
            ScreenshotCheck.Shows(s.Shot("title.png"), ScreenMark.Picture("the start button", s.Where("MainUI/begin")));
            var log = File.ReadAllLines(Path.Combine(s.DataDir, "velmara.log"));
            var ready = log.Single(l => l.Contains("title ready", StringComparison.Ordinal));
            double title = double.Parse(ready.Split("title ready ")[1].Split('s')[0], System.Globalization.CultureInfo.InvariantCulture);
            _out.WriteLine($"offline start with hanging requests: buttons {title:0.0} s after the first request ({seconds:0.0} s from launch)");
            // Four attempts that each wait out their 3 s, then the bar's 100 frames.
            Assert.InRange(title, 12, 16);
            Assert.Contains("on the local clock", ready);
            Assert.Equal(4, log.Count(l => l.Contains("全部失败 : 4/4", StringComparison.Ordinal)));
            Assert.Equal(16, log.Count(l => l.Contains("server time orror : time-out", StringComparison.Ordinal)));
        }
        finally
        {
            listener.Stop();
            foreach (var c in held) c.Dispose();
        }
    }
}
