using System.Runtime.InteropServices;

namespace Velmara.Desktop;

/// <summary>
/// Finds the SDL library MonoGame ships for the calls this program makes itself (the message box,
/// the clipboard): it is named "libSDL2-2.0.so.0" on Linux, "libSDL2-2.0.0.dylib" on macOS and
/// "SDL2.dll" on Windows, while the imports ask for plain "SDL2".
/// </summary>
internal static class SdlLibrary
{
    private static int s_installed;

    public static void Install()
    {
        if (Interlocked.Exchange(ref s_installed, 1) == 1) return;
        NativeLibrary.SetDllImportResolver(typeof(SdlLibrary).Assembly, (name, assembly, searchPath) =>
        {
            if (name != "SDL2") return IntPtr.Zero;
            foreach (var candidate in new[] { "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "libSDL2.so" })
                if (NativeLibrary.TryLoad(candidate, assembly, searchPath, out var handle)) return handle;
            return IntPtr.Zero;
        });
    }
}
