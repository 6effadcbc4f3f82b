/*
 * Checks the music manager through a fake sound device that records each play and stop with its
 * clip, loop flag and channel. No frame has run after TestGame.Start, so nothing has played yet
 * and a test can count from zero. Sounds come from direct PlayMusic calls, from the IsPlaySound
 * setter and from buttons built by UiKit.
 */
using Velmara.Platform;
using Velmara.UI;

namespace Velmara.Tests.Platform;

/// <summary>The sound switch and what each sound plays.</summary>
public class MusicManagerTests
{
    private const string Bgm = "sound/bgm_1";
    private const string Click = "sound/click";

    [Fact]
    public void TheMusicStartsLoopingWhenTheTitleScreenShows()
    {
        using var g = TestGame.Start();
        Assert.Empty(g.Host.FakeSound.Plays);
        g.Frames(1);
        Assert.True(g.Game.MainUI.IsShowIng());
        var play = Assert.Single(g.Host.FakeSound.Plays);
        Assert.Equal(Bgm, play.clip);
        Assert.True(play.loop);
        Assert.True(g.Game.Music.IsPlaySound);
    }

    [Fact]
    public void SwitchingOnTwiceDoesNotRestartTheMusic()
    {
        using var g = TestGame.Start();
        var music = g.Game.Music;
        music.IsPlaySound = true;
        music.IsPlaySound = true;
        // Three requests in a row, two through the setter and one direct, must still add up to a
        // single play.
        music.PlayMusic(SoundType.SoundType_bgm);
        Assert.Equal(1, g.Host.FakeSound.PlayCount(Bgm));
    }

    [Fact]
    public void SwitchingOffStopsAllThreePlayersAndOnStartsTheMusicAgain()
    {
        using var g = TestGame.Start();
        var music = g.Game.Music;
        music.PlayMusic(SoundType.SoundType_bgm);
        music.IsPlaySound = false;
        // Counts distinct players, since one player may be stopped more than once.
        Assert.Equal(3, g.Host.FakeSound.Stops.Distinct().Count());
        Assert.False(music.bgmSourcel.isPlaying);

        music.IsPlaySound = true;
        // One play from the direct call and one from the setter, which starts the music again by
        // itself.
        Assert.Equal(2, g.Host.FakeSound.PlayCount(Bgm));
    }

    [Theory]
    [InlineData(SoundType.SoundType_cell)]
    [InlineData(SoundType.SoundType_btn)]
    [InlineData(SoundType.SoundType_refresh)]
    [InlineData(SoundType.SoundType_bgm)]
    public void WithTheSwitchOffNothingPlays(SoundType type)
    {
        using var g = TestGame.Start();
        g.Game.Music.IsPlaySound = false;
        g.Game.Music.PlayMusic(type);
        Assert.Empty(g.Host.FakeSound.Plays);
    }

    [Theory]
    [InlineData(SoundType.SoundType_btn)]
    [InlineData(SoundType.SoundType_refresh)]
    public void ButtonAndRefreshSoundsAreSilent(SoundType type)
    {
        using var g = TestGame.Start();
        g.Game.Music.PlayMusic(type);
        Assert.Empty(g.Host.FakeSound.Plays);
    }

    [Fact]
    public void EveryButtonClicksAndAClickDuringAClickRestartsIt()
    {
        using var g = TestGame.Start();
        int pressed = 0;
        // The panel belongs to no screen, which shows that the click sound comes with the button
        // itself.
        var button = UiKit.Button(new Velmara.Widgets.Panel("probe"), "b", 0, 0, 100, 100, "x", () => pressed++);
        button.Click();
        button.Click();
        Assert.Equal(2, pressed);
        var clicks = g.Host.FakeSound.Plays.Where(p => p.clip == Click).ToList();
        Assert.Equal(2, clicks.Count);
        Assert.All(clicks, c => Assert.False(c.loop));
        // Both clicks use the same channel, so the second restarts the sound instead of
        // overlapping it.
        Assert.Single(clicks.Select(c => c.channel).Distinct());

        g.Game.Music.IsPlaySound = false;
        button.Click();
        // The switch silences the sound only; the button's action still runs.
        Assert.Equal(3, pressed);
        Assert.Equal(2, g.Host.FakeSound.PlayCount(Click));
    }
}
