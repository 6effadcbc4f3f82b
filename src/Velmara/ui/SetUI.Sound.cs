using Velmara.Platform;
using Velmara.Widgets;

namespace Velmara.UI;

public sealed partial class SetUI
{
    private Toggle musicToggle = null!;
    private Toggle effectsToggle = null!;
    private Slider musicSlider = null!;
    private Slider effectsSlider = null!;
    private Label musicValue = null!;
    private Label effectsValue = null!;

    // Two rows: a switch with its caption, the volume slider and the volume in percent.
    private void BuildSoundRows()
    {
        (musicToggle, musicSlider, musicValue) = BuildSoundRow("music", LgKey.Music, SetMusicOn, v => SetVolume(v, music: true));
        (effectsToggle, effectsSlider, effectsValue) = BuildSoundRow("effects", LgKey.Effects, SetEffectsOn, v => SetVolume(v, music: false));
    }

    private (Toggle, Slider, Label) BuildSoundRow(string name, string captionKey, Action<bool> onSwitch, Action<double> onVolume)
    {
        var row = AddRow(name + "row");
        float w = row.Rect.Width;
        var toggle = UiKit.Toggle(row, name, 20, 15, 300, 60, LgManager.GetLgByKey(captionKey), onSwitch);
        var slider = UiKit.Slider(row, name + "volume", 340, 20, w - 340 - 140, 50, 0, 100, onVolume);
        var value = UiKit.Label(row, name + "value", w - 125, 0, 105, RowH, "", UiKit.BodySize, UiKit.White, HorizontalAlign.Right);
        return (toggle, slider, value);
    }

    /// <summary>The switches show what is heard: a muted game (M) shows both off.</summary>
    private void RefreshSoundRows()
    {
        if (Game.Music is not { } music) return;
        ShowRow(musicToggle, musicSlider, musicValue, music.IsPlaySound && music.IsMusicOn, music.MusicVolume);
        ShowRow(effectsToggle, effectsSlider, effectsValue, music.IsPlaySound && music.IsEffectsOn, music.EffectsVolume);
    }

    // A row whose sound is off keeps its volume but shows it greyed.
    private static void ShowRow(Toggle toggle, Slider slider, Label value, bool on, int volume)
    {
        toggle.SetIsOnWithoutNotify(on);
        slider.SetValueWithoutNotify(volume);
        slider.FillColor = on ? UiKit.Gold : UiKit.Grey;
        value.Text = Percent(volume);
        value.Color = on ? UiKit.White : UiKit.Context;
    }

    /// <summary>The M key changed the sound while the panel may be open.</summary>
    public void OnMuteChanged()
    {
        if (IsShowIng()) RefreshSoundRows();
    }

    private void SetMusicOn(bool on) => SetSwitch(on, (m, v) => m.IsMusicOn = v, (m, v) => m.IsEffectsOn = v);

    private void SetEffectsOn(bool on) => SetSwitch(on, (m, v) => m.IsEffectsOn = v, (m, v) => m.IsMusicOn = v);

    // While muted both rows show off; switching one on ends the mute and leaves the other row as it
    // was shown, off, so what the panel shows stays what is heard.
    private void SetSwitch(bool on, Action<MusicManager, bool> thisRow, Action<MusicManager, bool> otherRow)
    {
        var game = Game;
        var music = game.Music;
        if (on && !music.IsPlaySound)
        {
            otherRow(music, false);
            thisRow(music, true);
            music.IsPlaySound = true;
        }
        else thisRow(music, on);
        game.SetUI.RefreshSoundRows();
    }

    private void SetVolume(double value, bool music)
    {
        var m = Game.Music;
        if (music) m.MusicVolume = (int)value;
        else m.EffectsVolume = (int)value;
        RefreshSoundRows();
    }

    private static string Percent(int volume) => string.Format("{0}%", volume);
}
