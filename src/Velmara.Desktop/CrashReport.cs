using System.Globalization;
using System.Runtime.InteropServices;
using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>
/// What happens when the game meets an exception nobody expected: the stack goes to the log and to
/// a crash report file in the data folder, and the player sees a plain message box saying where
/// it is, instead of a window that simply vanishes.
/// </summary>
public static class CrashReport
{
    private const uint SdlMessageBoxError = 0x10;
    private static DataFolder? s_folder;
    private static string? s_logPath;
    private static int s_reported;

    [DllImport("SDL2", EntryPoint = "SDL_ShowSimpleMessageBox", CallingConvention = CallingConvention.Cdecl)]
    private static extern int ShowSimpleMessageBox(uint flags, byte[] title, byte[] message, IntPtr window);

    [DllImport("SDL2", EntryPoint = "SDL_GetError", CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr GetError();

    /// <summary>Catches what escapes any thread; called first thing at start.</summary>
    public static void Install()
    {
        SdlLibrary.Register();
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) Report(ex);
        };
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            Log.Error("unobserved task exception: " + e.Exception);
            e.SetObserved();
        };
    }

    /// <summary>The folder the report file goes to and the log, once they are known.</summary>
    public static void UseFolder(DataFolder data, string logPath)
    {
        s_folder = data;
        s_logPath = logPath;
    }

    /// <summary>Runs the game; an exception that escapes it is reported and gives exit code 3.</summary>
    public static int Guard(Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception e)
        {
            Report(e);
            return 3;
        }
    }

    /// <summary>
    /// Logs the exception, writes the report file and shows the message box (once per run). Called
    /// from inside the frame, with the window still open, SDL can show the box over that window;
    /// once the window has gone it may have no way left to show one.
    /// </summary>
    public static void Report(Exception e, IntPtr window = default)
    {
        if (Interlocked.Exchange(ref s_reported, 1) == 1) return;
        Log.Error("unhandled exception: " + e);
        var where = WriteReportFile(e);
        if (Environment.GetEnvironmentVariable("VELMARA_NO_MESSAGE_BOX") is { Length: > 0 }) return;
        try
        {
            var title = Text.LgManager.GetStorageLg(30);
            var message = string.Format(Text.LgManager.GetStorageLg(31), where);
            if (ShowSimpleMessageBox(SdlMessageBoxError, Utf8(title), Utf8(message), window) != 0)
                Console.Error.WriteLine("no message box: " + Marshal.PtrToStringUTF8(GetError()));
        }
        catch (Exception boxError) when (boxError is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            Console.Error.WriteLine("no message box: " + boxError.Message);
        }
    }

    // "crash-<local time>.txt" in the data folder, else in the temporary folder; the path it went to.
    private static string WriteReportFile(Exception e)
    {
        var now = new SystemClock().LocalNow;
        var name = "crash-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".txt";
        var text = "Velmara " + Core.GlobaleData.GetGameVersion() + "\n" + now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
            + "\n" + Environment.OSVersion + "\n\n" + e + "\n";
        return WriteFile(name, text, s_folder, Path.GetTempPath()) ?? s_logPath ?? "";
    }

    /// <summary>
    /// Writes the report under a temporary name and renames it, so whoever opens the folder (the
    /// player, or a helper collecting reports) finds the whole report or none. The data folder
    /// first, else the fallback folder; the path it went to, null when neither took it.
    /// </summary>
    internal static string? WriteFile(string name, string text, DataFolder? folder, string fallbackDir)
    {
        var tempName = name + ".tmp";
        if (folder is not null)
        {
            var written = folder.Replace(name, tempName, DataFolder.Encode(text));
            if (written.Ok)
            {
                Log.Info("crash report written to " + folder.PathOf(name));
                return folder.PathOf(name);
            }
            Log.Error("crash report not written to the data folder: " + written.Detail);
        }
        var fallback = Path.Combine(fallbackDir, name);
        var fallbackTemp = Path.Combine(fallbackDir, tempName);
        try
        {
            File.WriteAllText(fallbackTemp, text);
            File.Move(fallbackTemp, fallback, overwrite: true);
            return fallback;
        }
        catch (Exception fileError) when (WriteResult.IsFileError(fileError))
        {
            Log.Error("crash report not written: " + fileError.Message);
            try { File.Delete(fallbackTemp); }
            catch (Exception gone) when (WriteResult.IsFileError(gone)) { }
            return null;
        }
    }

    private static byte[] Utf8(string s) => System.Text.Encoding.UTF8.GetBytes(s + "\0");
}
