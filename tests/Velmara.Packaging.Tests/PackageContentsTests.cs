/*
 * Inspects the unpacked archives as files on disk, without starting the game. The fixture supplies
 * a folder for each runtime identifier, and the Systems rows say where the game sits inside it and
 * which executable and native libraries must be there. The remaining tests look at what is
 * particular to one system: execute bits on Linux, the bundle on macOS, the embedded icon on
 * Windows.
 */
namespace Velmara.Packaging.Tests;

/// <summary>
/// xunit builds one fixture for the classes that carry this collection name and does not run them
/// in parallel, so they can share the unpacked folders. The name must match the one in their
/// Collection attributes.
/// </summary>
[CollectionDefinition("packages")]
public sealed class PackagesCollection : ICollectionFixture<PackagesFixture>;

/// <summary>What each system's archive must hold for a player who has no .NET installed.</summary>
[Collection("packages")]
public class PackageContentsTests(PackagesFixture packages)
{
    // (system, folder of the game inside the unpacked archive, executable, native libraries of that system)
    public static TheoryData<string, string, string, string[]> Systems => new()
    {
        { "linux-x64", "game", "Velmara.Desktop", ["libSDL2-2.0.so.0", "libopenal.so", "libcoreclr.so", "libclrjit.so"] },
        { "win-x64", "", "Velmara.Desktop.exe", ["SDL2.dll", "openal.dll", "coreclr.dll", "clrjit.dll"] },
        { "osx-arm64", "Velmara.app/Contents/MacOS", "Velmara.Desktop", ["libSDL2-2.0.0.dylib", "libopenal.dylib", "libcoreclr.dylib", "libclrjit.dylib"] },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void EachArchiveHoldsTheGameItsLibrariesAssetsAndLicences(string rid, string gameDir, string executable, string[] natives)
    {
        // Licences and the readme belong at the top of the archive, while the program, runtime and
        // assets belong in the game folder, which on osx-arm64 is Velmara.app/Contents/MacOS below
        // it.
        var top = packages.Unpacked[rid];
        var game = Path.Combine(top, gameDir);
        Assert.True(File.Exists(Path.Combine(game, executable)), rid + ": no " + executable);
        foreach (var lib in natives) Assert.True(File.Exists(Path.Combine(game, lib)), rid + ": no " + lib);
        // Self-contained: the runtime travels with the game, and the game's own code is compiled ahead.
        Assert.True(File.Exists(Path.Combine(game, "System.Private.CoreLib.dll")), rid + ": no runtime");
        // A self-contained build lists its runtime under this key; one that needs an installed
        // runtime has "framework" or "frameworks" instead.
        Assert.Contains("\"includedFrameworks\"", File.ReadAllText(Path.Combine(game, "Velmara.Desktop.runtimeconfig.json")));
        foreach (var asset in new[] { "fonts/VelmaraSans.otf", "sound/bgm_1.wav", "icon/velmara-256.png" })
            Assert.True(File.Exists(Path.Combine(game, "assets", asset)), rid + ": no asset " + asset);
        Assert.True(File.Exists(Path.Combine(top, "licenses", "LICENSE-NotoSansCJK.txt")), rid + ": no font licence");
        Assert.True(File.Exists(Path.Combine(top, "licenses", "LICENSE-FluentEmoji.txt")), rid + ": no picture licence");
        var readme = File.ReadAllText(Path.Combine(top, "README.txt"));
        Assert.Contains("开始游戏", readme);
        Assert.Contains("Starting the game", readme);
        Assert.DoesNotContain(Directory.GetFiles(game), f => f.EndsWith(".pdb", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLinuxArchiveCarriesItsMenuEntryAndRunnableScripts()
    {
        var top = packages.Unpacked["linux-x64"];
        // Without the execute bit the system refuses to start these, so packing and unpacking must
        // both preserve it.
        foreach (var script in new[] { "velmara", "install-desktop.sh", "uninstall-desktop.sh", "game/Velmara.Desktop" })
            Assert.True(IsExecutable(Path.Combine(top, script)), script + " is not executable");
        var entry = File.ReadAllText(Path.Combine(top, "velmara.desktop"));
        Assert.Contains("Icon=velmara", entry);
        Assert.Contains("Categories=Game;", entry);
    }

    [Fact]
    public void TheMacBundleNamesItsExecutableAndIcon()
    {
        var contents = Path.Combine(packages.Unpacked["osx-arm64"], "Velmara.app", "Contents");
        var plist = File.ReadAllText(Path.Combine(contents, "Info.plist"));
        // macOS looks up this name in Contents/MacOS and the icon's in Contents/Resources, so
        // renaming either file means changing the plist too. Key and value are matched as one
        // string, so even a line break between them fails.
        Assert.Contains("<key>CFBundleExecutable</key><string>Velmara.Desktop</string>", plist);
        Assert.Contains("<key>CFBundleIconFile</key><string>velmara.icns</string>", plist);
        Assert.Contains("<string>" + packages.Version + "</string>", plist);
        var icns = File.ReadAllBytes(Path.Combine(contents, "Resources", "velmara.icns"));
        // An icns file opens with these four bytes, so a PNG that was merely renamed is caught.
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.True(IsExecutable(Path.Combine(contents, "MacOS", "Velmara.Desktop")));
    }

    [Fact]
    public void TheWindowsExecutableCarriesTheIcon()
    {
        // The icon's images are stored as they are in the executable's resources.
        var exe = File.ReadAllBytes(Path.Combine(packages.Unpacked["win-x64"], "Velmara.Desktop.exe"));
        var image = File.ReadAllBytes(Path.Combine(RepoPaths.Root, "assets", "icon", "velmara-256.png"));
        // IndexOf gives -1 when there is no match; the whole PNG must appear byte for byte, so a
        // build step that recompressed it would fail here.
        Assert.True(exe.AsSpan().IndexOf(image) >= 0, "the 256-pixel icon is not in the executable");
    }

    // The packages are built and unpacked on Linux, where the archives keep the execute bits.
    private static bool IsExecutable(string path) =>
        !OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0;
}
