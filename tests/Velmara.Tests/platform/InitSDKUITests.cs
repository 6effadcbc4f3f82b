/*
 * Drives the start-up consent panel and the age check through a headless game whose host, device
 * and login service are fakes. Device builds that game but runs no frame, so each test can still
 * change settings before the first frame decides what shows. From there a test clicks widgets by
 * path, feeds an answer in through FakeLoginService, and steps frames to let the screens react.
 * Outcomes are read from the stored preference, the fake device's records, the log and which
 * screen is showing.
 */
using Velmara.Platform;
using Velmara.UI;

namespace Velmara.Tests.Platform;

/// <summary>The start-up consent and age check, played on a Chinese-language device.</summary>
public class InitSDKUITests
{
    private const string Panel = "InitSDKUI/yonghuxieyinode";

    /// <summary>
    /// Built afresh on each read because the contact number comes from the settings, so the
    /// expected dialog texts follow whatever number is configured.
    /// </summary>
    private static string Contact => "\n（如果反复出现：可联系群主QQ:" + GlobaleData.Settings.ContactNumber + "）";

    /// <summary>A game on a device of the given culture, optionally with consent already stored, before its first frame.</summary>
    private static TestGame Device(string culture = "zh-CN", bool agreed = false, ILoginService? login = null)
    {
        // Order matters here: the culture and the stored consent go in before the game starts, and
        // the login service is swapped before any frame runs, since the first frame may already
        // start the check. Without a login argument the game keeps its own service, which answers
        // with Settings.LoginResultCode.
        var host = new FakeHost();
        host.FakeDevice.CultureName = culture;
        if (agreed) new PreferenceStore(host.Data).SetInt("xieyiset", 1);
        var g = TestGame.Start(host: host);
        if (login is not null) g.Game.InitSDKUI.LoginService = login;
        return g;
    }

    /// <summary>
    /// Script outranks region: zh-Hans-HK counts although zh-HK does not, and zh-Hant-CN fails in
    /// spite of its region. A bare zh and the underscore form are accepted, and an empty culture
    /// name is simply not Chinese.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", true)]
    [InlineData("zh-Hans", true)]
    [InlineData("zh-Hans-HK", true)]
    [InlineData("zh-SG", true)]
    [InlineData("zh", true)]
    [InlineData("zh_CN", true)]
    [InlineData("zh-TW", false)]
    [InlineData("zh-Hant", false)]
    [InlineData("zh-Hant-CN", false)]
    [InlineData("zh-HK", false)]
    [InlineData("zh-MO", false)]
    [InlineData("en-US", false)]
    [InlineData("ja-JP", false)]
    [InlineData("", false)]
    public void OnlyChineseAndSimplifiedChineseCount(string culture, bool chinese) =>
        Assert.Equal(chinese, InitSDKUI.IsChineseCulture(culture));

    [Theory]
    [InlineData("zh-TW")]
    [InlineData("en-US")]
    public void OtherLanguagesGoStraightToTheTitleScreen(string culture)
    {
        var login = new FakeLoginService();
        using var g = Device(culture, login: login);
        g.Frames(1);
        Assert.False(g.Game.InitSDKUI.IsShowIng());
        Assert.True(g.Game.MainUI.IsShowIng());
        // The title screen alone could also follow a passed check, so the empty list proves that
        // no check was started.
        Assert.Empty(login.Checks);
    }

    [Fact]
    public void FirstStartAsksForConsentAndTickingTheBoxEnablesAgree()
    {
        using var g = Device();
        g.Frames(1);
        Assert.True(g.IsShowing(Panel));
        Assert.False(g.Game.MainUI.IsShowIng());
        var toggle = (Velmara.Widgets.Toggle)g.W(Panel + "/agreetog");
        var agree = g.W(Panel + "/agreebtn");
        Assert.False(toggle.IsOn);
        Assert.False(agree.Interactable);

        g.Click(Panel + "/agreetog");
        Assert.True(agree.Interactable);
        // The second click unticks the box, which shows that the button follows the toggle's state
        // and is not just unlocked by the first click.
        g.Click(Panel + "/agreetog");
        Assert.False(agree.Interactable);
        g.Frames(100);
        Assert.True(g.IsShowing(Panel)); // nothing goes on by itself
    }

    [Fact]
    public void TheTwoDocumentsOpenInTheBrowser()
    {
        using var g = Device();
        g.Frames(1);
        g.Click(Panel + "/privacy");
        g.Click(Panel + "/agreement");
        // The fake device records the addresses in the order of the clicks, privacy policy first,
        // so swapped buttons would fail here.
        Assert.Equal(new[] { GlobaleData.Settings.PrivacyPolicyUrl, GlobaleData.Settings.UserAgreementUrl }, g.Host.FakeDevice.Opened);
    }

    [Fact]
    public void AgreeingStoresConsentAndStartsTheCheckForThisDevice()
    {
        var login = new FakeLoginService();
        using var g = Device(login: login);
        g.Frames(1);
        g.Click(Panel + "/agreetog");
        g.Click(Panel + "/agreebtn");

        Assert.False(g.IsShowing(Panel));
        Assert.Equal(1, new PreferenceStore(g.Host.Data).GetInt("xieyiset"));
        // Pins the exact identifier handed to the login service: a fixed prefix, the device id,
        // then a fixed suffix. Changing either fixed part would give the same device a different
        // identifier.
        Assert.Equal(new[] { "velmara" + g.Host.FakeDevice.DeviceId + "35981201" }, login.Checks);
        var clientId = GlobaleData.Settings.LoginClientId;
        Assert.Equal(new[] { clientId }, login.ClientIds);
        Assert.Equal(new AntiAddictionConfig(clientId, ShowSwitchAccount: true, UseAgeRange: false), login.Config);
    }

    [Fact]
    public void DecliningQuitsAndStoresNothing()
    {
        using var g = Device();
        g.Frames(1);
        g.Click(Panel + "/refuse");
        Assert.Equal(1, g.Host.FakeDevice.QuitCount);
        // Checks for the key itself, not for a zero value, because a declined panel must leave no
        // trace; without stored consent the next start asks again.
        Assert.False(new PreferenceStore(g.Host.Data).HasKey("xieyiset"));
    }

    [Fact]
    public void StoredConsentSkipsThePanelAndTheResultCountsOneFrameLate()
    {
        var login = new FakeLoginService();
        using var g = Device(agreed: true, login: login);
        g.Frames(1);
        Assert.False(g.IsShowing(Panel));
        Assert.True(g.Game.InitSDKUI.IsShowIng());
        // With consent stored, the first frame has already started the check without a click.
        Assert.Single(login.Checks);

        login.Answer(AntiAddictionCode.Passed);
        g.Frames(1); // the frame the answer came in
        Assert.True(g.Game.InitSDKUI.IsShowIng());
        g.Frames(1);
        Assert.False(g.Game.InitSDKUI.IsShowIng());
        Assert.True(g.Game.MainUI.IsShowIng());
        // The log line carries the numeric code, so this also pins AntiAddictionCode.Passed to
        // 500.
        Assert.Contains("实名认证回调 ： code = 500", g.Logs.Infos);
    }

    /// <summary>
    /// Columns are the result code, the dialog text, the first button and the second button. An
    /// empty last column means the second button must be hidden; only 9002 offers one, to go and
    /// verify.
    /// </summary>
    public static TheoryData<int, string, string, string> Refusals => new()
    {
        { 1030, "实名认证结果显示你当前无法进行游戏！" + Contact, "退出游戏", "" },
        { 1050, "实名认证结果显示你当前游戏时常已经耗尽！\n请明天再来～" + Contact, "退出游戏", "" },
        { 9002, "根据相关规定\n游戏必须要实名认证之后才能进入游戏!\n很抱歉给你造成了困扰！", "退出游戏", "实名认证" },
        { -999, "实名认证初始化异常！\n请退出游戏重新尝试！" + Contact, "退出重试", "" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void EveryRefusalShowsItsDialogWhoseFirstButtonQuits(int code, string des, string btn0, string btn1)
    {
        using var g = Device(agreed: true);
        // Set after the game is built but before its first frame, because the check reads it once
        // the frames run. Two frames are then needed: one for the answer to arrive and one for the
        // dialog to open.
        GlobaleData.Settings.LoginResultCode = code; // the desktop check answers with the setting
        g.Frames(2);
        Assert.True(g.Game.PopBox.IsShowIng());
        Assert.Equal("提 示", g.Text("PopBox/box/title"));
        Assert.Equal(des, g.Text("PopBox/box/des"));
        Assert.Equal(btn0, ((Velmara.Widgets.Button)g.W("PopBox/btn0")).Text);
        Assert.Equal(btn1.Length > 0, g.IsShowing("PopBox/btn1"));
        if (btn1.Length > 0) Assert.Equal(btn1, ((Velmara.Widgets.Button)g.W("PopBox/btn1")).Text);
        Assert.False(g.IsShowing("PopBox/close"));

        g.Click("PopBox/btn0");
        Assert.Equal(1, g.Host.FakeDevice.QuitCount);
        Assert.False(g.Game.PopBox.IsShowIng());
        // Quitting is only counted by the fake device and the game goes on running, so this makes
        // sure that closing the dialog does not let the player through to the title screen.
        Assert.False(g.Game.MainUI.IsShowIng());
    }

    [Fact]
    public void RealNameMissingThenVerifyingRunsTheCheckAgain()
    {
        var login = new FakeLoginService();
        using var g = Device(agreed: true, login: login);
        g.Frames(1);
        login.Answer(AntiAddictionCode.RealNameMissing);
        g.Frames(2);
        g.Click("PopBox/btn1");
        Assert.False(g.Game.PopBox.IsShowIng());
        // One check from the start and one from the verify button; the dialog closes without
        // quitting, and the second answer is handled like the first.
        Assert.Equal(2, login.Checks.Count);
        Assert.Equal(0, g.Host.FakeDevice.QuitCount);

        login.Answer(AntiAddictionCode.Passed);
        g.Frames(2);
        Assert.True(g.Game.MainUI.IsShowIng());
    }

    [Fact]
    public void AnUnknownCodeOnlyLogs()
    {
        using var g = Device(agreed: true);
        GlobaleData.Settings.LoginResultCode = 1234;
        // Far more frames than the two a known code needs, so a late dialog or title screen would
        // be caught.
        g.Frames(30);
        Assert.Contains("实名认证回调 ： code = 1234", g.Logs.Infos);
        Assert.True(g.Game.InitSDKUI.IsShowIng());
        Assert.False(g.Game.PopBox.IsShowIng());
        Assert.False(g.Game.MainUI.IsShowIng());
    }
}
