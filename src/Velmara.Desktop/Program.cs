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
if (options.SimulateYears is { } years) return SimulateCommand.Run(years, options.Strategy, options.Seed);

if (options.EmptyWindow)
{
    using var empty = new EmptyWindow(options);
    empty.Run();
    return 0;
}

using var game = new VelmaraGame(options);
return CrashReport.Guard(() =>
{
    game.Run();
    return game.ExitCode;
});
