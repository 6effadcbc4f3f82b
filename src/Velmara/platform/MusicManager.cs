namespace Velmara.Platform;

/// <summary>
/// The game's sound player: a looping background tune and a click. One switch mutes everything
/// (M on the keyboard); it starts on at every program start and is not stored. Below it the
/// settings panel's music and effects switches and their volumes are kept in the preferences,
/// so a player who turned the music down finds it down at the next start.
/// </summary>
public sealed class MusicManager
{
    public const string BgmClip = "sound/bgm_1";
    public const string ClickClip = "sound/click";

    /// <summary>Preference keys of the settings panel's sound rows.</summary>
    public const string MusicOnKey = "sound.music.on";
    public const string EffectsOnKey = "sound.effects.on";
    public const string MusicVolumeKey = "sound.music.volume";
    public const string EffectsVolumeKey = "sound.effects.volume";

    /// <summary>Volume of a fresh installation, in percent.</summary>
    public const int DefaultVolume = 80;

    public readonly SoundSource cellSource;
    public readonly SoundSource btnSource;
    public readonly SoundSource bgmSourcel;
    private readonly ISoundDevice _device;
    private readonly PreferenceStore? _prefs;
    private bool isPlaySound = true;
    private bool _musicOn = true;
    private bool _effectsOn = true;
    private int _musicVolume = DefaultVolume;
    private int _effectsVolume = DefaultVolume;

    /// <summary>
    /// Creates its three players; only the music loops.
    /// With a preference store the sound rows start as the player left them.
    /// </summary>
    public MusicManager(ISoundDevice device, PreferenceStore? prefs = null)
    {
        _device = device;
        _prefs = prefs;
        cellSource = new SoundSource(device, 0);
        btnSource = new SoundSource(device, 1);
        bgmSourcel = new SoundSource(device, 2, loop: true);
        if (prefs is not null)
        {
            _musicOn = prefs.GetInt(MusicOnKey, 1) != 0;
            _effectsOn = prefs.GetInt(EffectsOnKey, 1) != 0;
            _musicVolume = Math.Clamp(prefs.GetInt(MusicVolumeKey, DefaultVolume), 0, 100);
            _effectsVolume = Math.Clamp(prefs.GetInt(EffectsVolumeKey, DefaultVolume), 0, 100);
        }
        ApplyVolumes();
    }

    /// <summary>The current game's sound player.</summary>
    public static MusicManager? Instance => Core.Game.Instance?.Music;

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

    /// <summary>The music switch of the settings panel (stored).</summary>
    public bool IsMusicOn
    {
        get => _musicOn;
        set
        {
            _musicOn = value;
            _prefs?.SetInt(MusicOnKey, value ? 1 : 0);
            if (value) PlayMusic(SoundType.SoundType_bgm);
            else bgmSourcel.Stop();
        }
    }

    /// <summary>The effects switch of the settings panel (stored).</summary>
    public bool IsEffectsOn
    {
        get => _effectsOn;
        set
        {
            _effectsOn = value;
            _prefs?.SetInt(EffectsOnKey, value ? 1 : 0);
            if (value) return;
            cellSource.Stop();
            btnSource.Stop();
        }
    }

    /// <summary>Music volume in percent, applied at once; stored by <see cref="SaveVolumes"/>.</summary>
    public int MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0, 100);
            ApplyVolumes();
        }
    }

    /// <summary>Effects volume in percent, applied at once; stored by <see cref="SaveVolumes"/>.</summary>
    public int EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = Math.Clamp(value, 0, 100);
            ApplyVolumes();
        }
    }

    /// <summary>
    /// Writes the volumes when they differ from what is stored. A slider moves many times in one
    /// drag; the file is written once, when the panel closes or the program ends.
    /// </summary>
    public void SaveVolumes()
    {
        if (_prefs is null) return;
        if (_prefs.GetInt(MusicVolumeKey, DefaultVolume) != _musicVolume) _prefs.SetInt(MusicVolumeKey, _musicVolume);
        if (_prefs.GetInt(EffectsVolumeKey, DefaultVolume) != _effectsVolume) _prefs.SetInt(EffectsVolumeKey, _effectsVolume);
    }

    /// <summary>The M key: mutes everything, or brings the sound back as the switches have it.</summary>
    public void ToggleMute() => IsPlaySound = !IsPlaySound;

    /// <summary>Plays a sound while the switch (and its own row) is on; the music is never restarted while it plays.</summary>
    public void PlayMusic(SoundType type)
    {
        if (!isPlaySound) return;
        switch (type)
        {
            case SoundType.SoundType_bgm:
                if (!_musicOn || bgmSourcel.isPlaying) return;
                bgmSourcel.clip = BgmClip;
                bgmSourcel.Play();
                break;
            case SoundType.SoundType_cell:
                if (!_effectsOn) return;
                cellSource.clip = ClickClip;
                cellSource.Play();
                break;
        }
    }

    private void ApplyVolumes()
    {
        _device.SetVolume(bgmSourcel.Channel, _musicVolume / 100f);
        _device.SetVolume(cellSource.Channel, _effectsVolume / 100f);
        _device.SetVolume(btnSource.Channel, _effectsVolume / 100f);
    }
}
