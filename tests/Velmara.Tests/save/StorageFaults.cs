using Velmara.Platform;
using Velmara.Tests.Platform;

namespace Velmara.Tests.Save;

/// <summary>The faults a data folder can have while the game runs, as a table for the tests.</summary>
public static class StorageFaults
{
    /// <summary>Name, how to break the folder, the cause the player is told, how to mend it.</summary>
    public sealed record Case(string Name, Action<FaultyDisk, string> Break, StorageFault Fault, Action<FaultyDisk, string> Mend)
    {
        public override string ToString() => Name;
    }

    public static readonly Case[] All =
    {
        new("disk full", (d, _) => d.FullAfter(0), StorageFault.StorageFault_diskFull, (d, _) => d.Heal()),
        new("disk full in mid-write", (d, _) => d.FullAfter(200), StorageFault.StorageFault_diskFull, (d, _) => d.Heal()),
        new("no permission", (d, _) => d.DenyWrites = true, StorageFault.StorageFault_noPermission, (d, _) => d.Heal()),
        new("read-only", (d, _) => d.ReadOnly = true, StorageFault.StorageFault_readOnly, (d, _) => d.Heal()),
        new("folder vanished where it cannot be made again", (d, p) =>
        {
            Directory.Delete(p, true);
            d.DenyWrites = true;
        }, StorageFault.StorageFault_noPermission, (d, p) =>
        {
            d.Heal();
            Directory.CreateDirectory(p);
        }),
    };

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var c in All) data.Add(c.Name);
        return data;
    }

    public static Case Named(string name) => All.Single(c => c.Name == name);

    /// <summary>A game playing on a data folder whose disk can be broken.</summary>
    public static (TestGame game, FaultyDisk disk) Playing()
    {
        var disk = new FaultyDisk();
        var g = TestGame.Playing(host: new FakeHost(files: disk));
        return (g, disk);
    }
}
