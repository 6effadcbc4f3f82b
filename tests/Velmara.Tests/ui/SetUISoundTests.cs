using Velmara.Widgets;

namespace Velmara.Tests.UI;

/// <summary>The settings panel's sound rows: switches and volumes, applied at once and kept for the next start.</summary>
public class SetUISoundTests
{
    private const string Bgm = MusicManager.BgmClip;
    private const int MusicChannel = 2, ClickChannel = 0;

    private static TestGame OpenSettings(FakeHost? host = null)
    {
        var g = TestGame.Start(host: host);
        TimeAnswers.Online(g);
        g.Frames(2);
        g.Game.BeginGame("仁心");
        g.Click("FuncUI/settings");
        return g;
    }

    // A press on the slider's track at a fraction of its width, as a pointer would.
    private static void Drag(TestGame g, string path, float fraction)
    {
        var r = g.W(path).ScreenRect;
        float x = r.X + r.Width * fraction, y = r.Y + r.Height / 2;
        g.Game.Ui.PointerMove(x, y);
        g.Game.Ui.PointerDown(x, y);
        g.Game.Ui.PointerUp(x, y);
    }

    [Fact]
    public void TheRowsShowTheSwitchesOnAndTheDefaultVolumeAndFitThePanel()
    {
        using var g = OpenSettings();
        Assert.True(g.Game.Ui.Find<Toggle>("SetUI/music")!.IsOn);
        Assert.True(g.Game.Ui.Find<Toggle>("SetUI/effects")!.IsOn);
        Assert.Equal("背景音乐", g.Text("SetUI/music/caption"));
        Assert.Equal("80%", g.Text("SetUI/musicvalue"));
        Assert.Equal("80%", g.Text("SetUI/effectsvalue"));
        MainScreenKit.AssertNothingClipped(g.Game.SetUI.Root);
    }

    [Fact]
    public void TurningTheMusicOffStopsItAtOnceAndKeepsItOffAfterARestart()
    {
        var next = new FakeHost();
        using (var g = OpenSettings())
        {
            Assert.True(g.Host.FakeSound.IsPlaying(MusicChannel));
            g.Click("SetUI/music");
            Assert.False(g.Host.FakeSound.IsPlaying(MusicChannel));
            g.Game.Music.PlayMusic(SoundType.SoundType_bgm);
            Assert.False(g.Host.FakeSound.IsPlaying(MusicChannel));
            int clicks = g.Host.FakeSound.PlayCount(MusicManager.ClickClip);
            g.Click("SetUI/savegame"); // the clicks still sound
            Assert.Equal(clicks + 1, g.Host.FakeSound.PlayCount(MusicManager.ClickClip));
            File.Copy(Path.Combine(g.Host.DataPath, PreferenceStore.FileName), Path.Combine(next.DataPath, PreferenceStore.FileName));
        }
        using var restarted = TestGame.Start(host: next);
        TimeAnswers.Online(restarted);
        restarted.Frames(3);
        Assert.True(restarted.Game.MainUI.IsShowIng());
        Assert.Equal(0, restarted.Host.FakeSound.PlayCount(Bgm));
        Assert.False(restarted.Game.Music.IsMusicOn);
        Assert.True(restarted.Game.Music.IsEffectsOn);
    }

    [Fact]
    public void AVolumeSetOnTheSliderIsHeardAtOnceAndStoredWhenThePanelCloses()
    {
        var next = new FakeHost();
        using (var g = OpenSettings())
        {
            Drag(g, "SetUI/musicvolume", 0.25f);
            Assert.Equal("25%", g.Text("SetUI/musicvalue"));
            Assert.Equal(0.25f, g.Host.FakeSound.VolumeOf(MusicChannel), 3);
            Assert.False(new PreferenceStore(g.Host.Data).HasKey(MusicManager.MusicVolumeKey));
            Drag(g, "SetUI/effectsvolume", 0.6f);
            Assert.Equal(0.6f, g.Host.FakeSound.VolumeOf(ClickChannel), 3);
            g.Click("SetUI/back");
            Assert.Equal(25, new PreferenceStore(g.Host.Data).GetInt(MusicManager.MusicVolumeKey));
            File.Copy(Path.Combine(g.Host.DataPath, PreferenceStore.FileName), Path.Combine(next.DataPath, PreferenceStore.FileName));
        }
        using var restarted = TestGame.Start(host: next);
        Assert.Equal(0.25f, restarted.Host.FakeSound.VolumeOf(MusicChannel), 3);
        Assert.Equal(0.6f, restarted.Host.FakeSound.VolumeOf(ClickChannel), 3);
        Assert.Equal(25, restarted.Game.Music.MusicVolume);
    }

    [Fact]
    public void TurningTheEffectsOffSilencesTheClicksButNotTheMusic()
    {
        using var g = OpenSettings();
        g.Click("SetUI/effects");
        int clicks = g.Host.FakeSound.PlayCount(MusicManager.ClickClip);
        g.Click("SetUI/savegame");
        Assert.Equal(clicks, g.Host.FakeSound.PlayCount(MusicManager.ClickClip));
        Assert.True(g.Host.FakeSound.IsPlaying(MusicChannel));
    }

    [Fact]
    public void MMutesAndUnmutesWithAMessageAndTheRowsFollow()
    {
        using var g = OpenSettings();
        g.Game.KeyDown(Key.M, KeyModifiers.None);
        Assert.False(g.Game.Music.IsPlaySound);
        Assert.False(g.Host.FakeSound.IsPlaying(MusicChannel));
        Assert.Equal(LgManager.GetLgByKey(LgKey.Muted), g.Game.LogTextUI.Text);
        Assert.False(g.Game.Ui.Find<Toggle>("SetUI/music")!.IsOn);
        Assert.False(g.Game.Ui.Find<Toggle>("SetUI/effects")!.IsOn);

        g.Game.KeyDown(Key.M, KeyModifiers.None);
        Assert.True(g.Host.FakeSound.IsPlaying(MusicChannel));
        Assert.Equal(LgManager.GetLgByKey(LgKey.Unmuted), g.Game.LogTextUI.Text);
        Assert.True(g.Game.Ui.Find<Toggle>("SetUI/music")!.IsOn);
    }

    [Fact]
    public void SwitchingTheMusicOnWhileMutedEndsTheMuteButLeavesTheClicksOffAsShown()
    {
        using var g = OpenSettings();
        g.Game.KeyDown(Key.M, KeyModifiers.None);
        g.Click("SetUI/music");
        Assert.True(g.Game.Music.IsPlaySound);
        Assert.True(g.Host.FakeSound.IsPlaying(MusicChannel));
        Assert.False(g.Game.Ui.Find<Toggle>("SetUI/effects")!.IsOn);
        Assert.False(g.Game.Music.IsEffectsOn);
    }

    [Fact]
    public void TypingMInANameDoesNotMute()
    {
        using var g = OpenSettings();
        g.Game.InputUI.Show("");
        g.Game.KeyDown(Key.M, KeyModifiers.None);
        Assert.True(g.Game.Music.IsPlaySound);
    }

    [Theory]
    [InlineData(-20, 0)]
    [InlineData(250, 100)]
    public void StoredVolumesOutsideTheRangeAreBroughtBackIntoIt(int stored, int used)
    {
        var host = new FakeHost();
        var prefs = new PreferenceStore(host.Data);
        prefs.SetInt(MusicManager.MusicVolumeKey, stored);
        using var g = TestGame.Start(host: host);
        Assert.Equal(used, g.Game.Music.MusicVolume);
        Assert.Equal(used / 100f, g.Host.FakeSound.VolumeOf(MusicChannel), 3);
    }
}
