namespace Velmara.UI;

/// <summary>The start-up consent and age check; on the desktop it finishes at once for now.</summary>
public sealed class InitSDKUI : UIScreen
{
    public InitSDKUI() : base("InitSDKUI") { }

    public override void Show()
    {
        base.Show();
        Hide();
        Core.Game.Instance?.FinishInitSdkEvent();
    }
}
