namespace Velmara.Platform;

/// <summary>Device services: system language, device id, opening an address, quitting.</summary>
public interface IDevice
{
    /// <summary>The system culture name, e.g. "zh-CN".</summary>
    string CultureName { get; }

    /// <summary>A unique id of this installation.</summary>
    string DeviceId { get; }

    /// <summary>Opens an address with the system's opener.</summary>
    void OpenUrl(string url);

    /// <summary>Ends the application (the host closes its window).</summary>
    void Quit();
}
