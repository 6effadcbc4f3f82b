using System.Runtime.InteropServices;
using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>
/// Hears the left mouse button from SDL's own event stream as each press and release arrives. The
/// polled mouse state is read once a frame and so misses a quick click that falls inside one slow
/// frame (while a screen loads, or on a busy machine); the events are kept here until the frame
/// takes them.
/// </summary>
public sealed class SdlMouseButtonWatch : IMouseButtonSource
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    // Offsets in SDL_MouseButtonEvent: type (0), timestamp, windowID, which, button (16), state,
    // clicks, padding, x (20), y (24).
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;
    // A frame that never comes (the window held by a long load) must not let the queue grow without end.
    internal const int MaxPending = 256;

    private static readonly EventFilter s_filter = OnEvent;
    private static readonly IntPtr s_filterPointer = Marshal.GetFunctionPointerForDelegate(s_filter);

    private readonly object _gate = new();
    private readonly List<MouseButtonEdge> _pending = new();

    static SdlMouseButtonWatch() => SdlLibrary.Register();

    internal SdlMouseButtonWatch()
    {
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_AddEventWatch", CallingConvention = CallingConvention.Cdecl)]
    private static extern void AddEventWatch(IntPtr filter, IntPtr userData);

    /// <summary>
    /// Starts hearing the button; null when SDL cannot be reached, and the game then reads the
    /// polled state instead. The watch lives as long as the program (SDL holds a handle to it).
    /// </summary>
    public static SdlMouseButtonWatch? TryStart()
    {
        var watch = new SdlMouseButtonWatch();
        var handle = GCHandle.Alloc(watch);
        try
        {
            AddEventWatch(s_filterPointer, GCHandle.ToIntPtr(handle));
            return watch;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            handle.Free();
            Log.Info("mouse button events unavailable, the polled state is read: " + e.Message);
            return null;
        }
    }

    public void DrainInto(List<MouseButtonEdge> edges)
    {
        lock (_gate)
        {
            edges.AddRange(_pending);
            _pending.Clear();
        }
    }

    /// <summary>Keeps an edge for the next frame (dropped when a full queue is already waiting).</summary>
    internal void Add(MouseButtonEdge edge)
    {
        lock (_gate)
        {
            if (_pending.Count < MaxPending) _pending.Add(edge);
        }
    }

    // SDL calls this on the thread that adds the event (the one pumping the window's events, or any
    // thread pushing one); an exception must never get back into SDL.
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        try
        {
            uint type = (uint)Marshal.ReadInt32(sdlEvent);
            if (type is not (MouseButtonDown or MouseButtonUp)) return 1;
            if (Marshal.ReadByte(sdlEvent, ButtonOffset) != LeftButton) return 1;
            if (GCHandle.FromIntPtr(userData).Target is not SdlMouseButtonWatch watch) return 1;
            watch.Add(new MouseButtonEdge(type == MouseButtonDown, Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset)));
        }
        catch (Exception e)
        {
            Log.Error("mouse button event not read: " + e.Message);
        }
        return 1;
    }
}
