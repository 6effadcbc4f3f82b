using Velmara.Desktop;

CrashReport.Install();

LaunchOptions options;
try
{
    options = LaunchOptions.Parse(args);
}
catch (LaunchOptionsException e)
{
    Console.Error.WriteLine("Velmara: " + e.Message);
    Console.Error.WriteLine();
    Console.Error.WriteLine(LaunchOptions.HelpText());
    return 2;
}

if (options.Help)
{
    Console.WriteLine(LaunchOptions.HelpText());
    return 0;
}
if (options.Version)
{
    Console.WriteLine("Velmara " + Velmara.Core.GlobaleData.GameVersionNumber);
    return 0;
}
if (options.Language is { } language) Velmara.Text.LgManager.PinLanguage(language);
if (options.SimulateYears is { } years) return SimulateCommand.Run(years, options.Strategy, options.Seed);

if (options.EmptyWindow)
{
    using var empty = new EmptyWindow(options);
    empty.Run();
    return 0;
}

// The data folder and the log first; then the game is made on threads of its own while MonoGame opens the window.
var start = GameStart.Begin(options);
using var game = new VelmaraGame(options, start);
return CrashReport.Guard(() =>
{
    game.Run();
    return game.ExitCode;
});
