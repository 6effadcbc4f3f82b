namespace Velmara.UI;

public sealed partial class FuncUI
{
    private void BuildDepartmentList() { }

    public void UpdateKeShiList() { }

    private void EditNameClick() { }

    private void SignInClick() { }

    private void SpeedClick() { }

    private void RatingClick() { }

    private void PublicityClick() { }

    private void MoreClick() { }

    private void StocksClick() { }

    private void SettingsClick() { }

    private void SaveClick() { }

    private void LoadClick() { }

    private void AssistantClick() { }

    private void YiJianClick() { }
}
