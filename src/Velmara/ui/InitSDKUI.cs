using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The start-up screen before the title: on a Chinese-language system it asks once for consent to
/// the privacy policy and user agreement, then runs the platform's real-name and play-time check
/// at every start; only a passed check (or a system in another language) leads on to the title.
/// </summary>
public sealed class InitSDKUI : UIScreen
{
    private const string XieYiKey = "xieyiset";

    private Panel yonghuxieyinode = null!;
    private Toggle agreetog = null!;
    private Button agreebtn = null!;
    private (int code, string result)? _pending;
    private int _pendingWait;

    public InitSDKUI() : base("InitSDKUI") { }

    /// <summary>The platform check behind the screen; replace it before the first frame.</summary>
    public ILoginService LoginService { get; set; } = new DesktopLoginService();

    /// <summary>The step the screen is in.</summary>
    public InitSdkState InitState { get; private set; } = InitSdkState.yinsi_xunwen;

    protected override void Build()
    {
        UiKit.Backdrop(Root, UiKit.Bg);
        UiKit.Label(Root, "title", 0, 420, 1080, 160, LgManager.GetLgById(6), 84, UiKit.Gold, HorizontalAlign.Center);
        UiKit.Label(Root, "status", 0, 1180, 1080, 70, LgManager.GetLgById(2), UiKit.BodySize, UiKit.Context, HorizontalAlign.Center);

        yonghuxieyinode = UiKit.Panel(Root, "yonghuxieyinode", 60, 420, 960, 1080);
        UiKit.Backdrop(yonghuxieyinode, UiKit.Dim).Rect = new RectF(-60, -420, 1080, 1920);
        var box = UiKit.Panel(yonghuxieyinode, "box", 0, 0, 960, 1080, UiKit.Cell);
        UiKit.StyleDialog(box);
        Widgets.Pictures.Corner(yonghuxieyinode, box, "dialog/consent");
        UiKit.Label(box, "title", 40, 30, 880, 90, LgManager.GetLgById(257), UiKit.TitleSize, UiKit.Gold, HorizontalAlign.Center);
        UiKit.Label(box, "des", 50, 140, 860, 440, LgManager.GetLgById(258), UiKit.BodySize, UiKit.White,
            HorizontalAlign.Left, VerticalAlign.Top, wrap: true);
        var privacy = UiKit.Button(box, "privacy", 8 * UiKit.Grid, 608, 400, 88, LgManager.GetLgById(260), YinSiZhengCeClick);
        var agreement = UiKit.Button(box, "agreement", 960 - 8 * UiKit.Grid - 400, 608, 400, 88, LgManager.GetLgById(261), YongHuXieyiClick);
        privacy.Caption.Color = agreement.Caption.Color = UiKit.Gold;
        agreetog = box.Add(new Toggle("agreetog", LgManager.GetLgById(259)) { Rect = new RectF(8 * UiKit.Grid, 760, 832, 72) });
        agreetog.Caption.FontSize = UiKit.BodySize;
        agreetog.Caption.Color = UiKit.White;
        agreetog.Colors = UiKit.ButtonColors;
        agreetog.ValueChanged += _ => AgreeCLick();
        UiKit.Button(box, "refuse", 8 * UiKit.Grid, 1080 - 6 * UiKit.Grid - 112, 400, 112, LgManager.GetLgById(263), () => XieYiBoxClick(1));
        agreebtn = UiKit.Button(box, "agreebtn", 960 - 8 * UiKit.Grid - 400, 1080 - 6 * UiKit.Grid - 112, 400, 112, LgManager.GetLgById(262), () => XieYiBoxClick(0), accent: true);
    }

    /// <summary>Opens the screen and starts the checks.</summary>
    public override void Show()
    {
        base.Show();
        yonghuxieyinode.Visible = false;
        if (!IsChinese()) SetInitState(InitSdkState.init_finish);
        else YinSiXunWen();
    }

    /// <summary>Enters a step: asking for consent, running the check, or done.</summary>
    public void SetInitState(InitSdkState state)
    {
        InitState = state;
        switch (state)
        {
            case InitSdkState.yinsi_xunwen:
                yonghuxieyinode.Visible = true;
                agreetog.SetIsOnWithoutNotify(false);
                AgreeCLick();
                break;
            case InitSdkState.init_fcm:
                yonghuxieyinode.Visible = false;
                InitFCM();
                break;
            case InitSdkState.init_finish:
                Hide();
                MusicManager.Instance?.PlayMusic(SoundType.SoundType_bgm);
                Game.Instance?.FinishInitSdkEvent();
                break;
        }
    }

    /// <summary>True when the device's language is Chinese or Simplified Chinese.</summary>
    public bool IsChinese() => IsChineseCulture(Game.Instance!.Host.Device.CultureName);

    /// <summary>Chinese in general and Simplified Chinese count; Traditional Chinese (Hant, TW, HK, MO) does not.</summary>
    public static bool IsChineseCulture(string cultureName)
    {
        var parts = cultureName.Replace('_', '-').ToLowerInvariant().Split('-');
        if (parts[0] != "zh") return false;
        if (parts.Contains("hant") || parts.Contains("cht")) return false;
        if (parts.Contains("hans") || parts.Contains("chs")) return true;
        return !parts.Skip(1).Any(p => p is "tw" or "hk" or "mo");
    }

    /// <summary>The consent step: straight to the check when consent is stored.</summary>
    public void YinSiXunWen()
    {
        if (IsNeedYunWenXieXi()) SetInitState(InitSdkState.yinsi_xunwen);
        else InitFCM();
    }

    public bool IsNeedYunWenXieXi() => GetXieYiState() != 1;

    public string GetXieYiKey() => XieYiKey;

    public int GetXieYiState() => Game.Instance!.Prefs.GetInt(GetXieYiKey(), 0);

    public void SetXieYiState(int value) => Game.Instance!.Prefs.SetInt(GetXieYiKey(), value);

    /// <summary>The agree button is usable exactly while the box is ticked.</summary>
    public void AgreeCLick() => agreebtn.Interactable = agreetog.IsOn;

    /// <summary>Agree (0) stores consent and runs the check; anything else quits.</summary>
    public void XieYiBoxClick(int type)
    {
        if (type == 0)
        {
            SetXieYiState(1);
            SetInitState(InitSdkState.init_fcm);
        }
        else GlobaleData.QuitGame();
    }

    public void YinSiZhengCeClick() => Game.Instance!.Host.Device.OpenUrl(GlobaleData.Settings.PrivacyPolicyUrl);

    public void YongHuXieyiClick() => Game.Instance!.Host.Device.OpenUrl(GlobaleData.Settings.UserAgreementUrl);

    /// <summary>Starts the platform login and play-time check.</summary>
    public void InitFCM()
    {
        InitState = InitSdkState.init_fcm;
        var clientId = GlobaleData.Settings.LoginClientId;
        LoginService.InitLogin(clientId);
        LoginService.InitAntiAddiction(new AntiAddictionConfig(clientId), AntiAddictionCallBack);
        LoginService.StartCheck(GetUserID());
    }

    public string GetUserID() => GlobaleData.GetGetIphoneFinallString();

    /// <summary>The check's result; it is handled one frame later.</summary>
    public void AntiAddictionCallBack(int code, string result)
    {
        _pending = (code, result);
        _pendingWait = 1;
    }

    public override void Tick()
    {
        if (_pending is not { } p) return;
        if (_pendingWait-- > 0) return;
        _pending = null;
        HandleResult(p.code);
    }

    /// <summary>The result dialog: 0 quits, 1 runs the check again; the dialog closes either way.</summary>
    public bool AntiAddictionBoxCallback(int type)
    {
        if (type == 0) GlobaleData.QuitGame();
        else if (type == 1) InitFCM();
        return false;
    }

    private void HandleResult(int code)
    {
        Log.Info("实名认证回调 ： code = " + code);
        string contact = "\n" + string.Format(LgManager.GetLgById(469), GlobaleData.Settings.ContactNumber);
        switch (code)
        {
            case AntiAddictionCode.Passed:
                SetInitState(InitSdkState.init_finish);
                break;
            case AntiAddictionCode.TimeLimited:
                ShowResultBox(LgManager.GetLgById(264) + contact, LgManager.GetLgById(160));
                break;
            case AntiAddictionCode.TimeUsedUp:
                ShowResultBox(LgManager.GetLgById(266) + contact, LgManager.GetLgById(160));
                break;
            case AntiAddictionCode.RealNameMissing:
                ShowResultBox(LgManager.GetLgById(267), LgManager.GetLgById(160), LgManager.GetLgById(470));
                break;
            case AntiAddictionCode.InitFailed:
                ShowResultBox(LgManager.GetLgById(468) + contact, LgManager.GetLgById(471));
                break;
        }
    }

    private void ShowResultBox(string des, string btn0, string btn1 = "")
    {
        var info = new PopBoxInfo("") { des = des, onClickEvent = AntiAddictionBoxCallback };
        info.btnTitle[0] = btn0;
        info.btnTitle[1] = btn1;
        Game.Instance!.PopBox.Show(info);
    }
}
