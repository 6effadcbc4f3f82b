using System.Diagnostics;
using System.Globalization;
using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>Device services on the desktop: process culture, a stored random id, the system opener, closing the window.</summary>
public sealed class DesktopDevice : IDevice
{
    private readonly Action _quit;

    private string? _id;

    public DesktopDevice(Action quit) => _quit = quit;

    public string CultureName => Environment.GetEnvironmentVariable("VELMARA_CULTURE") is { Length: > 0 } c
        ? c
        : CultureInfo.CurrentUICulture.Name;

    /// <summary>Read on first use, once the game's preference store exists.</summary>
    public string DeviceId => _id ??= Velmara.Core.Game.Instance is { } g ? LoadOrCreateId(g.Prefs) : "unknown";

    /// <summary>Opens an http(s) address with xdg-open (or the platform's opener); anything else is refused.</summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Error("refused to open address: " + url);
            return;
        }
        try
        {
            var psi = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            if (!OperatingSystem.IsWindows()) psi.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error("could not open address: " + e.Message);
        }
    }

    public void Quit() => _quit();

    // A random id made once and kept in the game's preference store.
    private static string LoadOrCreateId(PreferenceStore prefs)
    {
        const string key = "deviceid";
        var id = prefs.GetString(key);
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString("N");
        prefs.SetString(key, id);
        return id;
    }
}
