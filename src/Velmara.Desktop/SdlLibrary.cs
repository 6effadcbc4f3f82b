using System.Reflection;
using System.Runtime.InteropServices;

namespace Velmara.Desktop;

/// <summary>
/// Finds the SDL library that MonoGame ships and has already loaded. Its files are named
/// libSDL2-2.0.so.0, libSDL2-2.0.0.dylib or SDL2.dll, none of which the runtime's own search tries
/// for the name "SDL2", so the game's SDL calls are pointed at it here.
/// </summary>
public static class SdlLibrary
{
    public const string Name = "SDL2";
    private static int s_registered;

    private static readonly string[] Files = { "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "libSDL2.so" };

    /// <summary>Registers the lookup once for this program; later calls do nothing.</summary>
    public static void Register()
    {
        if (Interlocked.Exchange(ref s_registered, 1) == 0)
            NativeLibrary.SetDllImportResolver(typeof(SdlLibrary).Assembly, Resolve);
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Name) return IntPtr.Zero;
        foreach (var file in Files)
        {
            if (NativeLibrary.TryLoad(file, assembly, searchPath, out var handle)) return handle;
            var beside = Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", file);
            if (File.Exists(beside) && NativeLibrary.TryLoad(beside, out handle)) return handle;
        }
        return IntPtr.Zero;
    }
}
