namespace Velmara.Platform;

/// <summary>
/// The game's sound player: a looping background tune and a click, behind one switch that starts
/// on at every program start and is not stored.
/// </summary>
public sealed class MusicManager
{
    public const string BgmClip = "sound/bgm_1";
    public const string ClickClip = "sound/click";

    public readonly SoundSource cellSource;
    public readonly SoundSource btnSource;
    public readonly SoundSource bgmSourcel;
    private bool isPlaySound = true;

    /// <summary>Registers itself as the one instance and creates its three players; only the music loops.</summary>
    public MusicManager(ISoundDevice device)
    {
        cellSource = new SoundSource(device, 0);
        btnSource = new SoundSource(device, 1);
        bgmSourcel = new SoundSource(device, 2, loop: true);
        Instance = this;
    }

    public static MusicManager? Instance { get; private set; }

    /// <summary>The sound switch: on starts the background music, off stops all three players.</summary>
    public bool IsPlaySound
    {
        get => isPlaySound;
        set
        {
            isPlaySound = value;
            if (value) PlayMusic(SoundType.SoundType_bgm);
            else
            {
                cellSource.Stop();
                btnSource.Stop();
                bgmSourcel.Stop();
            }
        }
    }

    /// <summary>Plays a sound while the switch is on; the music is never restarted while it plays.</summary>
    public void PlayMusic(SoundType type)
    {
        if (!isPlaySound) return;
        switch (type)
        {
            case SoundType.SoundType_bgm:
                if (bgmSourcel.isPlaying) return;
                bgmSourcel.clip = BgmClip;
                bgmSourcel.Play();
                break;
            case SoundType.SoundType_cell:
                cellSource.clip = ClickClip;
                cellSource.Play();
                break;
        }
    }
}
