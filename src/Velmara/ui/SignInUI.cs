namespace Velmara.UI;

public sealed class SignInUI : UIScreen
{
    public SignInUI() : base("SignInUI") { }
}
