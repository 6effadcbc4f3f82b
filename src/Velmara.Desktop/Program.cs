using Velmara.Desktop;

if (args.Contains("--simulate"))
{
    try
    {
        return SimulateCommand.Run(args);
    }
    catch (Exception e) when (e is ArgumentException or FormatException or IndexOutOfRangeException)
    {
        Console.Error.WriteLine(e.Message);
        Console.Error.WriteLine("usage: Velmara.Desktop --simulate YEARS [--strategy basic|idle] [--seed N]");
        return 2;
    }
}

LaunchOptions options;
try
{
    options = LaunchOptions.Parse(args);
}
catch (Exception e) when (e is ArgumentException or FormatException or IndexOutOfRangeException)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine("usage: Velmara [--script FILE] [--screenshots DIR] [--fast] [--size WxH] [--lang zh|en]");
    return 2;
}

if (options.EmptyWindow)
{
    using var empty = new EmptyWindow(options);
    empty.Run();
    return 0;
}

using var game = new VelmaraGame(options);
game.Run();
return game.ExitCode;
