/*
 * Checks the command line at two levels: LaunchOptions is called in process, and the built program
 * is started through ProcessRun with arguments that must end it before a window opens. Parse
 * rejects a bad command line with a LaunchOptionsException whose message the tests match by
 * fragment. At program level the same kind of mistake gives exit code 2, with the message and the
 * usage on stderr.
 */
using Velmara.Desktop;

namespace Velmara.Packaging.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData(new[] { "--size", "540x960" }, 540, 960)]
    [InlineData(new[] { "--fast", "--size", "1440x2560" }, 1440, 2560)]
    public void AGoodSizeIsTaken(string[] args, int width, int height)
    {
        var o = LaunchOptions.Parse(args);
        Assert.Equal((width, height), (o.Width, o.Height));
    }

    [Fact]
    public void SimulationOptionsAreReadTogether()
    {
        // The seed -7 begins with a dash, yet has to be taken as the value of --seed and not as
        // another option.
        var o = LaunchOptions.Parse(["--simulate", "3", "--strategy", "grow", "--seed", "-7"]);
        Assert.Equal((3, "grow", -7), (o.SimulateYears, o.Strategy, o.Seed));
    }

    /// <summary>
    /// Which message is expected depends on how far the value gets: "540" has no x and fails on the
    /// form, while "540x-5" splits into two numbers and fails on the range.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--size" }, "--size needs a value")]
    [InlineData(new[] { "--size", "540" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "0x960" }, "from 1 to")]
    [InlineData(new[] { "--size", "540x-5" }, "from 1 to")]
    [InlineData(new[] { "--size", "99999x960" }, "from 1 to")]
    [InlineData(new[] { "--simulate", "ten" }, "not 'ten'")]
    [InlineData(new[] { "--simulate", "2", "--strategy", "lazy" }, "not 'lazy'")]
    [InlineData(new[] { "--simulate", "2", "--seed", "1.5" }, "not '1.5'")]
    [InlineData(new[] { "--seed", "4" }, "belong to --simulate")]
    public void AWrongCommandLineSaysWhatWasWrong(string[] args, string said)
    {
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(args));
        Assert.Contains(said, e.Message);
    }

    [Fact]
    public void TheHelpHasOneLineForEveryOptionAndNamesTheDataFolder()
    {
        var help = LaunchOptions.HelpText();
        // Assert.Single fails both when an option has no line and when it has two; the space after
        // the name keeps a longer option with the same start from matching.
        foreach (var option in new[] { "--help", "--version", "--simulate", "--strategy", "--seed", "--script", "--fast", "--size" })
            Assert.Single(help.Split('\n'), l => l.TrimStart().StartsWith(option + " ", StringComparison.Ordinal));
        Assert.Contains("VELMARA_DATA_DIR", help);
        Assert.Contains("~/.local/share/Velmara", help);
        Assert.Contains("%LOCALAPPDATA%", help);
        Assert.Contains("Library/Application Support", help);
    }

    // With no display a window would fail at once, so a clean exit shows that none was opened.
    [Theory]
    [InlineData(new[] { "--help" }, 0, "usage: Velmara", "")]
    [InlineData(new[] { "--version" }, 0, "Velmara 4.0", "")]
    [InlineData(new[] { "--fast", "--nonsense" }, 2, "", "unknown option '--nonsense'")]
    [InlineData(new[] { "--size", "big" }, 2, "", "--size wants WIDTHxHEIGHT")]
    public void TheProgramAnswersWithoutOpeningAWindow(string[] args, int code, string stdout, string stderr)
    {
        // Naming x11 stops SDL from choosing another video driver that could open a window without
        // DISPLAY.
        var r = ProcessRun.Run("dotnet", new[] { RepoPaths.Program }.Concat(args),
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["SDL_VIDEODRIVER"] = "x11" }, timeoutSeconds: 60);
        Assert.True(r.Code == code, r.All);
        Assert.Contains(stdout, r.Stdout);
        Assert.Contains(stderr, r.Stderr);
        if (code == 2) Assert.Contains("usage: Velmara", r.Stderr);
        Assert.DoesNotContain("GraphicsDevice", r.All);
    }
}
