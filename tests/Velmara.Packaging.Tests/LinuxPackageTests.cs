/*
 * Runs the unpacked linux-x64 package as separate processes: first the game, driven by a script on
 * a virtual X display, then the desktop install and uninstall scripts. Both tests write beneath
 * the shared fixture's root, and environment variables point the game's data and the XDG folder
 * there.
 */
namespace Velmara.Packaging.Tests;

/// <summary>The Linux package as a player meets it: unpacked away from the sources, with no .NET on the PATH.</summary>
[Collection("packages")]
public class LinuxPackageTests(PackagesFixture packages)
{
    [Fact]
    public void TheUnpackedGameReachesTheTitleScreenAndQuitsWithoutTheSdk()
    {
        var player = Path.Combine(packages.Root, "player");
        var data = Path.Combine(player, "data");
        // With this empty folder as the whole PATH and DOTNET_ROOT unset, a package that leaned on
        // an installed dotnet would not start.
        var emptyPath = Path.Combine(player, "no-tools");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(emptyPath);
        // The network time answers nothing, so the three retries come at once.
        File.WriteAllText(Path.Combine(data, "settings.json"),
            "{ \"TimeUrls\": [\"http://127.0.0.1:9/a\", \"http://127.0.0.1:9/b\", \"http://127.0.0.1:9/c\", \"http://127.0.0.1:9/d\"] }");
        var script = Path.Combine(player, "title.txt");
        // A wait stands before each click because the popup has to be up again after the previous
        // retry; the last wait holds the screenshot back until the title is there.
        File.WriteAllText(script, """
            wait PopBox/btn0
            click PopBox/btn0
            wait PopBox/btn0
            click PopBox/btn0
            wait PopBox/btn0
            click PopBox/btn0
            wait MainUI/opengamenode
            screenshot title.png
            quit
            """);
        // Has to exist before the launch, which takes its name for DISPLAY, and stays up until the
        // test ends.
        using var x = new XvfbDisplay();
        var r = ProcessRun.Run(Path.Combine(packages.Unpacked["linux-x64"], "velmara"),
            ["--script", script, "--screenshots", player, "--fast", "--size", "540x960"],
            new Dictionary<string, string?>
            {
                ["PATH"] = emptyPath,
                ["DOTNET_ROOT"] = null,
                ["DISPLAY"] = x.Name,
                ["SDL_VIDEODRIVER"] = "x11",
                ["ALSOFT_DRIVERS"] = "null",
                ["VELMARA_DATA_DIR"] = data,
                ["VELMARA_CULTURE"] = "en-US",
            }, workDir: player, timeoutSeconds: 180);
        Assert.True(r.Code == 0, r.All);
        // Length throws when the picture is missing; the size floor catches a nearly blank frame,
        // which PNG would compress to very little.
        Assert.True(new FileInfo(Path.Combine(player, "title.png")).Length > 10_000, "no title screenshot");
    }

    [Fact]
    public void InstallPutsTheMenuEntryAndIconsUnderXdgAndUninstallTakesThemAway()
    {
        var top = packages.Unpacked["linux-x64"];
        // The space in the folder name shows whether the scripts quote their paths.
        var xdg = Path.Combine(packages.Root, "xdg data");
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg };
        var install = ProcessRun.Run(Path.Combine(top, "install-desktop.sh"), [], env);
        Assert.True(install.Code == 0, install.All);
        var entry = File.ReadAllText(Path.Combine(xdg, "applications", "velmara.desktop"));
        Assert.Contains("Exec=\"" + Path.Combine(top, "velmara") + "\" %U", entry);
        foreach (var size in new[] { 16, 32, 48, 128, 256, 512 })
            Assert.True(File.Exists(Path.Combine(xdg, "icons", "hicolor", $"{size}x{size}", "apps", "velmara.png")), size + " px icon");

        var uninstall = ProcessRun.Run(Path.Combine(top, "uninstall-desktop.sh"), [], env);
        Assert.True(uninstall.Code == 0, uninstall.All);
        Assert.False(File.Exists(Path.Combine(xdg, "applications", "velmara.desktop")));
        // GetFiles throws on a missing folder, so uninstalling has to leave the icons directory
        // itself in place.
        Assert.Empty(Directory.GetFiles(Path.Combine(xdg, "icons"), "velmara*", SearchOption.AllDirectories));
    }
}
