/*
 * Runs the single role the arguments select and exits with its result, or with 2 when parsing
 * throws an ArgumentException.
 */
using Velmara.Bench;

BenchOptions options;
try
{
    options = BenchOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine("usage: Velmara.Bench [--quick] [--only 1,2,3,4,5] [--no-window]");
    return 2;
}

// The first child flag set wins; StartupFloorChild is read here only when StartupPartsChild is
// set.
if (options.WindowChild) return WindowChild.Run(options);
if (options.StartupPartsChild) return StartupParts.Child(options.StartupFloorChild);
if (options.MemoryChild) return MemoryBench.Child();
return BenchRun.Run(options);
