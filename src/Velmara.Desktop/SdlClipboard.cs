/*
 * Copies SDL's clipboard text into a managed string, giving null when the library or its function
 * cannot be found.
 */
using System.Runtime.InteropServices;
using Velmara.Widgets;

namespace Velmara.Desktop;

/// <summary>The system clipboard through SDL, which MonoGame already loads.</summary>
public sealed class SdlClipboard : IClipboard
{
    /// <summary>
    /// Runs before the first native call, so the resolver is there when "SDL2" is looked up.
    /// </summary>
    static SdlClipboard() => SdlLibrary.Register();

    [DllImport("SDL2", EntryPoint = "SDL_GetClipboardText", CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr GetClipboardText();

    [DllImport("SDL2", EntryPoint = "SDL_free", CallingConvention = CallingConvention.Cdecl)]
    private static extern void Free(IntPtr p);

    public string? GetText()
    {
        try
        {
            var p = GetClipboardText();
            if (p == IntPtr.Zero) return null;
            var s = Marshal.PtrToStringUTF8(p);
            // SDL allocated this buffer, so SDL_free releases it, only after the text has been
            // copied.
            Free(p);
            return s;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
