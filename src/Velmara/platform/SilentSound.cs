namespace Velmara.Platform;

/// <summary>A sound device that plays nothing: for hosts without sound.</summary>
public sealed class SilentSound : ISoundDevice
{
    public static readonly SilentSound Instance = new();

    public void Play(int channel, string clip, bool loop) { }

    public void Stop(int channel) { }

    public bool IsPlaying(int channel) => false;

    public void SetVolume(int channel, float volume) { }
}
