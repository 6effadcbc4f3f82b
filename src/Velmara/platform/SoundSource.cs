namespace Velmara.Platform;

/// <summary>One sound player: a channel of the host's sound device with its clip and loop flag.</summary>
public sealed class SoundSource
{
    private readonly ISoundDevice _device;

    public SoundSource(ISoundDevice device, int channel, bool loop = false)
    {
        _device = device;
        Channel = channel;
        this.loop = loop;
    }

    public int Channel { get; }

    public string clip = "";
    public bool loop;

    public bool isPlaying => _device.IsPlaying(Channel);

    /// <summary>Starts the clip from its beginning (a clip already sounding restarts).</summary>
    public void Play()
    {
        if (clip.Length > 0) _device.Play(Channel, clip, loop);
    }

    public void Stop() => _device.Stop(Channel);
}
