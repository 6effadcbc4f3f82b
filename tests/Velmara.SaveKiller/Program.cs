using System.Globalization;
using Velmara.Core;
using Velmara.SaveKiller;

// Saves a big game to slot 1 over and over until it is killed. Every finished save is announced
// with "saved N" (its generation number, see BigGame.Stamp) on standard output, the first one also
// with "ready". A save that fails ends the program with exit code 1.
// Arguments: the data folder, the first generation number.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Velmara.SaveKiller DATA_DIR FIRST_GENERATION");
    return 2;
}
int first = int.Parse(args[1], CultureInfo.InvariantCulture);
// A test run stopped part-way leaves no saver behind: its standard input ends with the test's process
// (writing to a closed output pipe does not stop a .NET program on Linux).
new Thread(() =>
{
    using var input = Console.OpenStandardInput();
    var buffer = new byte[256];
    while (input.Read(buffer, 0, buffer.Length) > 0) { }
    Environment.Exit(3);
}) { IsBackground = true }.Start();
var host = new KillerHost(args[0]);
GlobaleData.Rand.Seed(first);
var game = new Game(host);
game.NetWorkTime.UseLocalTime();
game.BeginGame("不灭医院");
BigGame.Build(game);
for (int i = 0; ; i++)
{
    int generation = first + i % 4000;
    BigGame.Stamp(game, generation);
    host.ManualClock.Advance(TimeSpan.FromSeconds(1));
    var saved = game.GameDataManager.SaveFile(1).Wait();
    game.MainThread.Drain(); // the results handed back to the main thread, as a frame would take them
    if (!saved.Ok)
    {
        Console.Error.WriteLine("save " + generation + " failed");
        return 1;
    }
    Console.WriteLine("saved " + generation.ToString(CultureInfo.InvariantCulture));
    if (i == 0) Console.WriteLine("ready");
    Console.Out.Flush();
}
