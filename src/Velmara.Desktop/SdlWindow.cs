using System.Runtime.InteropServices;
using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>The few SDL window calls MonoGame does not offer: the minimum size and the displays' areas.</summary>
public static class SdlWindow
{
    static SdlWindow() => SdlLibrary.Register();

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;
    }

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_SetWindowMinimumSize", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SetWindowMinimumSize(IntPtr window, int w, int h);

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_SetWindowSize", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SetWindowSize(IntPtr window, int w, int h);

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_GetWindowSize", CallingConvention = CallingConvention.Cdecl)]
    private static extern void GetWindowSize(IntPtr window, out int w, out int h);

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_GetNumVideoDisplays", CallingConvention = CallingConvention.Cdecl)]
    private static extern int GetNumVideoDisplays();

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_GetDisplayUsableBounds", CallingConvention = CallingConvention.Cdecl)]
    private static extern int GetDisplayUsableBounds(int index, out SdlRect rect);

    /// <summary>Sets the smallest size the window may be given, by the player or anything else.</summary>
    public static void SetMinimumSize(IntPtr window, int w, int h) => Try(() => SetWindowMinimumSize(window, w, h));

    /// <summary>Resizes the window as a window manager would (SDL keeps it within its minimum).</summary>
    public static void Resize(IntPtr window, int w, int h) => Try(() => SetWindowSize(window, w, h));

    /// <summary>The window's size as SDL has it.</summary>
    public static (int w, int h) Size(IntPtr window)
    {
        int w = 0, h = 0;
        Try(() => GetWindowSize(window, out w, out h));
        return (w, h);
    }

    /// <summary>The usable area of every display (without panels and docks).</summary>
    public static List<WindowPlacement.Area> Displays()
    {
        var areas = new List<WindowPlacement.Area>();
        Try(() =>
        {
            int n = GetNumVideoDisplays();
            for (int i = 0; i < n; i++)
                if (GetDisplayUsableBounds(i, out var r) == 0 && r.W > 0 && r.H > 0)
                    areas.Add(new WindowPlacement.Area(r.X, r.Y, r.W, r.H));
        });
        return areas;
    }

    private static void Try(Action call)
    {
        try { call(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("SDL window call unavailable: " + e.Message);
        }
    }
}
