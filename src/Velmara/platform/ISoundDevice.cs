namespace Velmara.Platform;

/// <summary>
/// Sound playback of named clips ("sound/click") on numbered channels: a channel plays one clip at
/// a time, and playing on it again restarts it with the new clip.
/// </summary>
public interface ISoundDevice
{
    /// <summary>Plays a clip on a channel from its start, repeating it while <paramref name="loop"/> is set.</summary>
    void Play(int channel, string clip, bool loop);

    /// <summary>Stops a channel; a silent channel stays silent.</summary>
    void Stop(int channel);

    /// <summary>True while the channel is sounding.</summary>
    bool IsPlaying(int channel);

    /// <summary>The channel's loudness from 0 (silent) to 1 (full), for what sounds now and what plays next.</summary>
    void SetVolume(int channel, float volume);
}
