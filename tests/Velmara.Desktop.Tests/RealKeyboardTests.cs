using System.Diagnostics;

namespace Velmara.Desktop.Tests;

/// <summary>Enter, Tab and Esc in the dialogs, typed on the X keyboard rather than told to the game.</summary>
public class RealKeyboardTests
{
    [Fact]
    public async Task EnterAnswersTheRetriesAndTheNameDialogAndEscClosesTheSettings()
    {
        using var s = new DesktopSession();
        s.UnreachableNetworkTime();
        int pid = 0;
        // Each screenshot tells the test the game is ready for its next keys; the retry dialog is
        // waited for to go and come back, so each Enter answers one request.
        var run = Task.Run(() => s.Run("""
            wait InitSDKUI/agreetog
            click InitSDKUI/agreetog
            click InitSDKUI/agreebtn
            wait PopBox/btn0
            screenshot {shots}/retry-1.png
            wait-gone PopBox/btn0
            wait PopBox/btn0
            screenshot {shots}/retry-2.png
            wait-gone PopBox/btn0
            wait PopBox/btn0
            screenshot {shots}/retry-3.png
            wait MainUI/opengamenode
            click MainUI/begin
            frames 2
            screenshot {shots}/name.png
            waittext LogTextUI/text 医院名称不能为空
            screenshot {shots}/refused.png
            waittext FuncUI/name Renxin
            click FuncUI/settings
            frames 2
            screenshot {shots}/settings.png
            wait-gone SetUI
            locate FuncUI/name
            screenshot {shots}/hospital.png
            quit
            """, fast: false, started: id => Volatile.Write(ref pid, id), realTime: true));

        await Until(run, s.Shot("retry-1.png"));
        var window = Xdotool.WindowsOf(s.Display, Volatile.Read(ref pid)).First();
        Xdotool.Run(s.Display, "windowfocus " + window);
        for (int i = 1; i <= 3; i++)
        {
            await Until(run, s.Shot($"retry-{i}.png"));
            Xdotool.Run(s.Display, "key Return"); // 重试
        }
        await Until(run, s.Shot("name.png"));
        Xdotool.Run(s.Display, "key Return"); // an empty name: refused, the dialog stays
        await Until(run, s.Shot("refused.png"));
        Xdotool.Run(s.Display, "type --delay 60 Renxin");
        Xdotool.Run(s.Display, "key Tab Tab Shift+Tab"); // to 随机 and the confirming button, and back to 随机
        Xdotool.Run(s.Display, "key Tab Return"); // the confirming button
        await Until(run, s.Shot("settings.png"));
        Xdotool.Run(s.Display, "key Escape");
        var (code, output) = await run;
        Assert.True(code == 0, output);
        ScreenshotCheck.Shows(s.Shot("hospital.png"), new ScreenMark("the hospital's name", s.Where("FuncUI/name"), ScreenshotCheck.Gold));
    }

    private static async Task Until(Task run, string file)
    {
        var watch = Stopwatch.StartNew();
        while (!File.Exists(file) && !run.IsCompleted && watch.Elapsed < TimeSpan.FromSeconds(90)) await Task.Delay(20);
        if (!File.Exists(file))
        {
            var (code, output) = run.IsCompleted ? await (Task<(int, string)>)run : (-1, "still running");
            Assert.Fail("no " + Path.GetFileName(file) + ": exit " + code + "\n" + output);
        }
    }
}
