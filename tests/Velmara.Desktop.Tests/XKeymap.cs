using System.Runtime.InteropServices;
using System.Text;

namespace Velmara.Desktop.Tests;

/// <summary>
/// Puts characters the keyboard layout lacks (Chinese) on spare keys of a display, for as long as the
/// display lives. xdotool would otherwise map a spare key for each character just before pressing it
/// and take the mapping back right after; a game that reads the key after that, as a busy machine
/// makes it, reads the wrong character or none. With the characters on keys of their own, xdotool
/// presses those keys and the game reads what was typed however late it looks.
/// </summary>
public static class XKeymap
{
    private const string LibX11 = "libX11.so.6";

    // Their int results say nothing (Xlib reports errors through its error handler), so they are not declared.

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    [DllImport(LibX11)]
    private static extern IntPtr XSetErrorHandler(ErrorHandler handler);

    // Xlib's own handler ends the process on an X error; this one lets the check after the change
    // report it. Kept in a field so the collector leaves it where X can call it.
    private static readonly ErrorHandler IgnoreErrors = (_, _) => 0;
    private static readonly object Gate = new();

    [DllImport(LibX11)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport(LibX11)]
    private static extern void XCloseDisplay(IntPtr display);

    [DllImport(LibX11)]
    private static extern void XDisplayKeycodes(IntPtr display, out int min, out int max);

    [DllImport(LibX11)]
    private static extern IntPtr XGetKeyboardMapping(IntPtr display, byte first, int count, out int keysymsPerKeycode);

    [DllImport(LibX11)]
    private static extern void XChangeKeyboardMapping(IntPtr display, int first, int keysymsPerKeycode, nuint[] keysyms, int count);

    [DllImport(LibX11)]
    private static extern byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [DllImport(LibX11)]
    private static extern void XFree(IntPtr data);

    [DllImport(LibX11)]
    private static extern void XSync(IntPtr display, int discard);

    /// <summary>Gives every character of the text that has no key yet a spare key of its own on the display.</summary>
    public static void Bind(string displayName, string text)
    {
        lock (Gate)
        {
            XSetErrorHandler(IgnoreErrors);
            BindOn(displayName, text);
        }
    }

    private static void BindOn(string displayName, string text)
    {
        var display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero) throw new InvalidOperationException("cannot open display " + displayName);
        try
        {
            var spare = new Queue<int>(SpareKeycodes(display));
            foreach (var rune in text.EnumerateRunes())
            {
                var keysym = Keysym(rune);
                if (XKeysymToKeycode(display, keysym) != 0) continue;
                if (!spare.TryDequeue(out var keycode)) throw new InvalidOperationException("no spare key left for " + rune);
                // The character unshifted and shifted, so a held Shift does not lose it.
                XChangeKeyboardMapping(display, keycode, 2, [keysym, keysym], 1);
            }
            XSync(display, 0);
            foreach (var rune in text.EnumerateRunes())
                if (XKeysymToKeycode(display, Keysym(rune)) == 0) throw new InvalidOperationException("no key for " + rune);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    // X's keysym of a character: Latin-1 as it is, everything else in the Unicode block.
    private static nuint Keysym(Rune rune) => rune.Value < 0x100 ? (nuint)rune.Value : (nuint)(0x01000000 | rune.Value);

    // Keys with nothing on them, from the highest down (the low ones are the real keyboard's).
    private static List<int> SpareKeycodes(IntPtr display)
    {
        XDisplayKeycodes(display, out int min, out int max);
        int count = max - min + 1;
        var map = XGetKeyboardMapping(display, (byte)min, count, out int perKey);
        var spare = new List<int>();
        try
        {
            for (int i = count - 1; i >= 0; i--)
            {
                bool empty = true;
                for (int k = 0; k < perKey && empty; k++)
                    empty = Marshal.ReadIntPtr(map, (i * perKey + k) * IntPtr.Size) == IntPtr.Zero;
                if (empty) spare.Add(min + i);
            }
        }
        finally
        {
            XFree(map);
        }
        return spare;
    }
}
