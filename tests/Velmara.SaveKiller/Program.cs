using System.Globalization;
using Velmara.Core;
using Velmara.SaveKiller;

// Saves a big game to slot 1 over and over until it is killed. The first save is announced with
// "ready" on standard output; each save carries the next generation number (see BigGame.Stamp).
// Arguments: the data folder, the first generation number.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Velmara.SaveKiller DATA_DIR FIRST_GENERATION");
    return 2;
}
int first = int.Parse(args[1], CultureInfo.InvariantCulture);
var host = new KillerHost(args[0]);
GlobaleData.Rand.Seed(first);
var game = new Game(host);
game.NetWorkTime.UseLocalTime();
game.BeginGame("不灭医院");
BigGame.Build(game);
for (int i = 0; ; i++)
{
    BigGame.Stamp(game, first + i % 4000);
    host.ManualClock.Advance(TimeSpan.FromSeconds(1));
    if (!game.GameDataManager.SaveFile(1).Wait().Ok) return 1;
    game.MainThread.Drain(); // the results handed back to the main thread, as a frame would take them
    if (i == 0)
    {
        Console.WriteLine("ready");
        Console.Out.Flush();
    }
}
