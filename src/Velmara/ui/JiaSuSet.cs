namespace Velmara.UI;

/// <summary>The speed panel: chooses the game speed and buys super speed days with adverts.</summary>
public sealed class JiaSuSet : UIScreen
{
    public JiaSuSet() : base("JiaSuSet") { }

    /// <summary>The multiplier of a speed level: 1, 2, 4, 5.</summary>
    public static int GetJiaSuValue(int index) => index switch { 1 => 2, 2 => 4, 3 => 5, _ => 1 };

    /// <summary>
    /// Levels 0 and 1 are always allowed; 2 and 3 only while super speed days are left
    /// (otherwise "超级加速已经耗尽～"). True when the level was taken.
    /// </summary>
    public bool ChooseSpeed(int index)
    {
        var game = Core.Game.Instance!;
        var h = game.GameDataManager.HospitalInfo();
        if (index is < 0 or > 3) return false;
        if (index >= 2 && h.GetJiaSuDay() < 1)
        {
            game.LogTextUI.Show(Text.LgManager.GetLgById(453), LogType.LogType_good);
            return false;
        }
        h.JiaSuIndex = index;
        game.UpdateInfo();
        return true;
    }
}
