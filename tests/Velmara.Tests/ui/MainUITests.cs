/*
 * Follows the title screen frame by frame from the request for the time to the menu buttons. An
 * attempt sends four requests at once, and their results take effect in a later frame. One usable
 * answer starts the bar, which needs 100 frames; a failed attempt raises a retry dialog, and the
 * fourth failure falls back to the device clock. Tests with prompt answers or failures use
 * TestGame and its fake HTTP, while tests of hanging requests use SilentHost, whose requests stay
 * open until the test answers them. Time-outs depend on the manual clock, so running frames does
 * not bring them nearer.
 */
using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The title screen: the loading bar, the retry dialogs, the fall-back to local time, and coming back from a game.</summary>
public class MainUITests
{
    /// <summary>
    /// The node that holds the menu buttons; its visibility is how the tests tell that loading has
    /// finished.
    /// </summary>
    private const string Buttons = "MainUI/opengamenode";

    private static float BarFill(TestGame g) => ((Image)g.W("MainUI/bar/fill")).FillAmount;

    [Fact]
    public void TimeAtTheFirstTryFillsTheBarInAHundredFramesThenShowsTheButtons()
    {
        using var g = TestGame.Start();
        // The answers must be in place before the first frame, because that frame already sends
        // the requests.
        TimeAnswers.Online(g);
        g.Frames(1); // start-up check, then the title screen asks for the time
        Assert.True(g.Game.MainUI.IsShowIng());
        Assert.Equal(LoadState.LoadState_ready, g.Game.MainUI.LoadState);
        Assert.False(g.IsShowing(Buttons));
        Assert.Equal("0%", g.Text("MainUI/process"));
        Assert.Equal(4, g.Host.FakeHttp.Requested.Count);

        g.Frames(1); // the answers reach the main thread: the bar starts
        Assert.Equal(LoadState.LoadState_ing, g.Game.MainUI.LoadState);
        Assert.Equal("1%", g.Text("MainUI/process"));

        // The bar gains one percent a frame: 1% from the frame before plus 98 makes 99%, and the
        // next frame completes it. The buttons must stay hidden until then.
        g.Frames(98);
        Assert.Equal("99%", g.Text("MainUI/process"));
        Assert.Equal(0.99f, BarFill(g), 3);
        Assert.False(g.IsShowing(Buttons));

        g.Frames(1);
        Assert.Equal(LoadState.LoadState_finish, g.Game.MainUI.LoadState);
        Assert.Equal("100%", g.Text("MainUI/process"));
        Assert.Equal(1f, BarFill(g));
        Assert.True(g.IsShowing(Buttons));
        Assert.True(g.IsShowing("MainUI/begin"));
        Assert.True(g.IsShowing("MainUI/load"));
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal(new DateTime(1994, 11, 15, 16, 12, 31), g.Game.NetWorkTime.GetCurrentTime());

        // Further frames must neither push the bar past 100% nor send new requests.
        g.Frames(50);
        Assert.Equal("100%", g.Text("MainUI/process"));
        Assert.Equal(4, g.Host.FakeHttp.Requested.Count);
    }

    [Fact]
    public void OneGoodAddressAmongFailuresIsEnough()
    {
        using var g = TestGame.Start();
        // Only the third address gets an answer; the others fail. TryNum counts failed attempts,
        // not failed requests, so it must stay at 0.
        g.Host.FakeHttp.Answers[GlobaleData.Settings.TimeUrls[2]] = TimeAnswers.Date();
        g.Frames(2);
        Assert.Equal(LoadState.LoadState_ing, g.Game.MainUI.LoadState);
        Assert.Equal(0, g.Game.MainUI.TryNum);
        Assert.False(g.Game.PopBox.IsShowIng());
    }

    [Fact]
    public void FourFailuresGiveThreeRetryDialogsThenLocalTime()
    {
        using var g = TestGame.Start();
        // Sets the device clock to a known time, so that the fall-back to local time can be
        // recognised by its value.
        g.Host.ManualClock.SetLocal(new DateTime(2026, 3, 8, 21, 30, 0));
        g.Frames(1);

        // Each pass starts with four requests already sent. One frame delivers their failure and
        // opens the dialog, and the click sends the next four at once, without waiting for a
        // frame: 8, 12 and then 16 in total.
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            g.Frames(1);
            Assert.True(g.Game.PopBox.IsShowIng(), "dialog " + attempt);
            Assert.Equal("提 示", g.Text("PopBox/title"));
            Assert.Equal("网络连接失败!!!\n请检查网络设置然后重新尝试~", g.Text("PopBox/des"));
            Assert.Equal("~重试~", ((Button)g.W("PopBox/btn0")).Text);
            Assert.False(g.IsShowing("PopBox/btn1"));
            Assert.False(g.IsShowing("PopBox/btn2"));
            Assert.False(g.IsShowing("PopBox/close"));
            Assert.Equal(attempt, g.Game.MainUI.TryNum);

            // nothing is asked again until the player presses the button
            g.Frames(30);
            Assert.Equal(4 * attempt, g.Host.FakeHttp.Requested.Count);
            Assert.Equal(LoadState.LoadState_ready, g.Game.MainUI.LoadState);
            Assert.Equal("0%", g.Text("MainUI/process"));

            g.Click("PopBox/btn0");
            Assert.False(g.Game.PopBox.IsShowIng());
            Assert.Equal(4 * (attempt + 1), g.Host.FakeHttp.Requested.Count);
        }

        g.Frames(1); // the fourth failure: no dialog, the device clock instead
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.Equal(4, g.Game.MainUI.TryNum);
        Assert.True(g.Game.NetWorkTime.IsGetTime);
        Assert.Equal(new DateTime(2026, 3, 8, 21, 30, 0), g.Game.NetWorkTime.GetCurrentTime());
        Assert.Equal(LoadState.LoadState_ing, g.Game.MainUI.LoadState);

        // The frame that delivered the fourth failure also moved the bar by one percent, so 99
        // more complete it.
        g.Frames(99);
        Assert.True(g.IsShowing(Buttons));
        Assert.Equal("100%", g.Text("MainUI/process"));
        Assert.False(g.Game.PopBox.IsShowIng());
        // Four attempts of four requests; the fall-back to local time sends none of its own.
        Assert.Equal(16, g.Host.FakeHttp.Requested.Count);
    }

    [Fact]
    public void ASuccessAfterOneRetryNeedsNoMoreDialogs()
    {
        using var g = TestGame.Start();
        g.Frames(2);
        Assert.True(g.Game.PopBox.IsShowIng());

        // The network is restored before the click, because the click itself sends the new
        // requests.
        TimeAnswers.Online(g);
        g.Click("PopBox/btn0");
        g.Frames(1);
        Assert.False(g.Game.PopBox.IsShowIng());
        // The success does not reset the count, so the one failure is still recorded.
        Assert.Equal(1, g.Game.MainUI.TryNum);
        Assert.Equal(LoadState.LoadState_ing, g.Game.MainUI.LoadState);
        g.Until(() => g.IsShowing(Buttons), 100);
    }

    [Fact]
    public void ReturningFromAGameShowsTheButtonsAtOnceAndAsksNothing()
    {
        using var g = TestGame.Start();
        TimeAnswers.Online(g);
        g.Until(() => g.IsShowing(Buttons), 200);
        g.Click("MainUI/begin");
        g.Type("InputUI/inputfield", "仁心");
        g.Click("InputUI/btn0");
        Assert.True(g.Game.FuncUI.IsShowIng());
        Assert.False(g.Game.MainUI.IsShowIng());
        g.Frames(10);
        // Counted after the game has started and some frames have run, so that any difference
        // later can only come from returning to the title screen.
        int asked = g.Host.FakeHttp.Requested.Count;

        // No frame is run before the checks that follow, so the finished state has to be set
        // within this call.
        g.Game.BackToMainUI();

        Assert.True(g.Game.MainUI.IsShowIng());
        Assert.False(g.Game.FuncUI.IsShowIng());
        Assert.Equal(LoadState.LoadState_finish, g.Game.MainUI.LoadState);
        Assert.True(g.IsShowing(Buttons));
        Assert.Equal("100%", g.Text("MainUI/process"));
        Assert.Equal(1f, BarFill(g));
        g.Frames(30);
        Assert.Equal(asked, g.Host.FakeHttp.Requested.Count);
        Assert.Equal("100%", g.Text("MainUI/process"));
        g.Click("MainUI/begin");
        Assert.True(g.Game.InputUI.IsShowIng());
    }

    [Fact]
    public void ANetworkThatNeverAnswersNeverBlocksTheFrames()
    {
        using var host = new SilentHost();
        using var logs = new LogRecorder();
        var game = new Game(host);
        // The clock is never advanced here, so the attempt cannot time out: the screen must keep
        // waiting at 0% with its first four requests, with no dialog and no error logged.
        for (int i = 0; i < 600; i++) game.Frame();

        Assert.Equal(600, game.FrameCount);
        Assert.True(game.MainUI.IsShowIng());
        Assert.Equal(LoadState.LoadState_ready, game.MainUI.LoadState);
        Assert.Equal(0, game.MainUI.CurProcess);
        Assert.False(game.Ui.Find(Buttons)!.IsVisibleInTree);
        Assert.False(game.PopBox.IsShowIng());
        Assert.Equal(4, host.Asked);
        Assert.Empty(logs.Errors);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void PromotionButtonsStayHiddenOffTheIosBuild(int day)
    {
        using var g = TestGame.Start();
        // The date is set before the first frame, in which the title screen opens, so that the
        // screen already sees it.
        g.Host.ManualClock.SetLocal(new DateTime(2026, 5, day, 12, 0, 0));
        g.Frames(1);
        Assert.False(g.IsShowing("MainUI/gameob"));
        Assert.False(g.IsShowing("MainUI/gameob2"));
    }

    [Fact]
    public void AnAttemptWhoseRequestsHangFailsAtTheTimeOutAndLateAnswersAreIgnored()
    {
        using var host = new SilentHost();
        using var logs = new LogRecorder();
        var game = new Game(host);
        game.Frame();
        Assert.Equal(4, host.Asked);

        // Just short of the 3 second limit. Two frames are run, as many as the real time-out gets
        // below, so a missing dialog is not merely one that is a frame late.
        host.ManualClock.Advance(TimeSpan.FromSeconds(2.9));
        game.Frame();
        game.Frame();
        Assert.False(game.PopBox.IsShowIng());

        host.ManualClock.Advance(TimeSpan.FromSeconds(0.1)); // 3 s: the lot has run out of time
        game.Frame();
        game.Frame();
        Assert.True(game.PopBox.IsShowIng());
        Assert.Equal(1, game.MainUI.TryNum);
        // Each of the four requests logs its own time-out, and the attempt logs one summary.
        Assert.Equal(4, logs.Infos.Count(l => l == "server time orror : time-out"));
        Assert.Contains("全部失败 : 4/4", logs.Infos);

        host.AnswerAll(TimeAnswers.Date()); // the first attempt's requests come back after all
        // The late answers are queued for the main thread. Waiting in real time, for at most 10
        // seconds, until all four are pending ensures that the next frames really process them;
        // otherwise the checks could pass before the answers had arrived.
        Assert.True(SpinWait.SpinUntil(() => game.MainThread.Pending == 4, TimeSpan.FromSeconds(10)));
        game.Frame();
        game.Frame();
        // A valid date from an abandoned attempt must change nothing: no time is set, the dialog
        // stays open and the bar does not start.
        Assert.False(game.NetWorkTime.IsGetTime);
        Assert.True(game.PopBox.IsShowIng());
        Assert.Equal(LoadState.LoadState_ready, game.MainUI.LoadState);
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void AnOfflineStartWithHangingLookupsReachesTheButtonsAfterFourTimeOutsAndSaysItUsesTheLocalClock()
    {
        using var host = new SilentHost();
        using var logs = new LogRecorder();
        var game = new Game(host);
        game.Frame();
        Assert.Equal(LgManager.GetLgById(3), ((Label)game.Ui.Find("MainUI/subtitle")!).Text);
        int frames = 0;
        for (int attempt = 1; attempt <= 4; attempt++)
        {
            // Advances by exactly the limit, which already counts as timed out. Two frames per
            // attempt then let the failure arrive, so the four attempts add 8 frames to the count.
            host.ManualClock.Advance(NetWorkTime.TimeOut);
            game.Frame();
            game.Frame();
            frames += 2;
            // The first three failures end in a dialog that Enter confirms, which sends four more
            // requests at once. The fourth opens none and goes on with the local clock.
            if (attempt <= 3)
            {
                Assert.True(game.PopBox.IsShowIng(), "dialog " + attempt);
                game.KeyDown(Key.Enter, KeyModifiers.None); // 重试
                Assert.Equal(4 * (attempt + 1), host.Asked);
            }
        }
        Assert.False(game.PopBox.IsShowIng());
        Assert.True(game.NetWorkTime.IsLocalTime);
        Assert.Equal(LgManager.GetLgByKey(LgKey.LocalTime), ((Label)game.Ui.Find("MainUI/subtitle")!).Text);
        // The limit of 1000 ends the loop if the buttons never appear; the range check below then
        // fails instead of the test hanging.
        while (!game.Ui.Find(Buttons)!.IsVisibleInTree && frames < 1000)
        {
            game.Frame();
            frames++;
        }
        // four time-outs of 3 s and the bar's 100 frames (under 2 s at 60 frames a second)
        Assert.InRange(frames, 100, 110);
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void TheNetworkTimeObtainedIsNamedUnderTheTitle()
    {
        using var g = TestGame.Start();
        TimeAnswers.Online(g);
        g.Frames(2);
        Assert.Equal(LgManager.GetLgByKey(LgKey.NetworkTime), g.Text("MainUI/subtitle"));
        Assert.False(g.Game.NetWorkTime.IsLocalTime);
    }

    // A host whose time requests finish only when the test says so.
    private sealed class SilentHost : IGameHost, IDisposable
    {
        private readonly FakeHost _inner = new();
        private readonly SilentHttp _http = new();

        public ManualClock ManualClock => _inner.ManualClock;
        public void AnswerAll(HttpHeaderResult result) => _http.AnswerAll(result);
        public IClock Clock => _inner.Clock;
        public DataFolder Data => _inner.Data;
        public IHttpFetcher Http => _http;
        public IDevice Device => _inner.Device;
        public int Asked => _http.Asked;

        public void Dispose() => _inner.Dispose();

        private sealed class SilentHttp : IHttpFetcher
        {
            /// <summary>
            /// Requests that have been made but not yet answered, in the order they were asked.
            /// </summary>
            private readonly List<TaskCompletionSource<HttpHeaderResult>> _open = new();

            public int Asked { get; private set; }

            /// <summary>
            /// The given time-out is ignored and the task stays pending, so a hanging attempt can
            /// end only if the game itself watches the clock, which is what these tests rely on.
            /// </summary>
            public Task<HttpHeaderResult> GetHeadersAsync(string url, TimeSpan timeout)
            {
                Asked++;
                var tcs = new TaskCompletionSource<HttpHeaderResult>();
                _open.Add(tcs);
                return tcs.Task;
            }

            /// <summary>
            /// Gives the same result to the open requests and forgets them, so requests made later
            /// stay open until another call.
            /// </summary>
            public void AnswerAll(HttpHeaderResult result)
            {
                foreach (var t in _open) t.TrySetResult(result);
                _open.Clear();
            }
        }
    }
}
