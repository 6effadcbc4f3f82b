using Microsoft.Xna.Framework.Audio;
using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>
/// Sound on the desktop: clips are WAV files under assets ("sound/click" → assets/sound/click.wav),
/// loaded on first use, one playing instance per channel. A machine without an audio device
/// throws on the first use; from then on the game runs silently, with one log line saying so.
/// </summary>
public sealed class DesktopSound : ISoundDevice, IDisposable
{
    private readonly string _assets;
    private readonly Dictionary<string, SoundEffect?> _clips = new();
    private readonly Dictionary<int, SoundEffectInstance> _channels = new();
    private readonly Dictionary<int, float> _volumes = new();
    private bool _off;

    public DesktopSound(string assetsDir) => _assets = assetsDir;

    /// <summary>True once the machine turned out to have no audio device.</summary>
    public bool IsOff => _off;

    public void Play(int channel, string clip, bool loop)
    {
        if (_off) return;
        try
        {
            var effect = Clip(clip);
            if (effect is null) return;
            StopChannel(channel);
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = VolumeOf(channel);
            instance.Play();
            _channels[channel] = instance;
        }
        catch (NoAudioHardwareException)
        {
            TurnOff();
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is simply not heard.
        }
    }

    public void Stop(int channel)
    {
        if (_off) return;
        try { StopChannel(channel); }
        catch (NoAudioHardwareException) { TurnOff(); }
    }

    public void SetVolume(int channel, float volume)
    {
        _volumes[channel] = Math.Clamp(volume, 0f, 1f);
        if (_off || !_channels.TryGetValue(channel, out var instance)) return;
        try { instance.Volume = VolumeOf(channel); }
        catch (NoAudioHardwareException) { TurnOff(); }
    }

    private float VolumeOf(int channel) => _volumes.TryGetValue(channel, out var v) ? v : 1f;

    public bool IsPlaying(int channel)
    {
        if (_off || !_channels.TryGetValue(channel, out var instance)) return false;
        try { return instance.State == SoundState.Playing; }
        catch (NoAudioHardwareException)
        {
            TurnOff();
            return false;
        }
    }

    private void StopChannel(int channel)
    {
        if (!_channels.Remove(channel, out var old)) return;
        old.Stop();
        old.Dispose();
    }

    /// <summary>
    /// Reads every clip under assets/sound now, before the game plays any (and finds out whether there
    /// is an audio device). Called once, before the game runs, on the thread that makes the game.
    /// </summary>
    public void Preload()
    {
        var folder = Path.Combine(_assets, "sound");
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.wav").Order(StringComparer.Ordinal))
        {
            if (_off) return;
            try { Clip("sound/" + Path.GetFileNameWithoutExtension(file)); }
            catch (NoAudioHardwareException) { TurnOff(); }
        }
    }

    private SoundEffect? Clip(string name)
    {
        if (_clips.TryGetValue(name, out var cached)) return cached;
        SoundEffect? effect = null;
        // Clip names are the game's own; anything that climbs out of the folder is ignored.
        var path = Path.Combine(_assets, name + ".wav");
        if (!name.Contains("..", StringComparison.Ordinal) && File.Exists(path))
        {
            try
            {
                using var stream = File.OpenRead(path);
                effect = SoundEffect.FromStream(stream);
            }
            catch (Exception e) when (e is IOException or ArgumentException or InvalidOperationException or NotSupportedException)
            {
                Log.Error("sound clip " + name + " unreadable: " + e.Message);
            }
        }
        else Log.Error("sound clip missing: " + name);
        _clips[name] = effect;
        return effect;
    }

    private void TurnOff()
    {
        _off = true;
        _channels.Clear();
        Log.Info("no audio device: the game runs without sound");
    }

    public void Dispose()
    {
        if (!_off)
        {
            foreach (var i in _channels.Values)
            {
                i.Stop();
                i.Dispose();
            }
            foreach (var c in _clips.Values) c?.Dispose();
        }
        _channels.Clear();
        _clips.Clear();
    }
}
