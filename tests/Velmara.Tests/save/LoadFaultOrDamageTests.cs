/*
 * Separates damage in the file from faults in the game by throwing chosen exceptions during a
 * load. The slot on disk is the sound golden one, and PartReadHook raises the exception while its
 * parts are being read. The tests then check which message the player sees, what is logged and
 * that the running game is unchanged.
 */
using System.Xml;
using static Velmara.Tests.Save.SaveKit;

namespace Velmara.Tests.Save;

/// <summary>
/// Only a malformed file, or one holding values out of the game's range, is "damaged". Any other
/// exception while a slot is read is a fault of the game: it is logged with its stack, the player is
/// told that loading failed (not that the save is damaged), and the running game stays.
/// </summary>
public class LoadFaultOrDamageTests
{
    /// <summary>
    /// True marks exceptions that count as damage. Cases are passed by type name, and Make turns
    /// the name into an instance.
    /// </summary>
    public static TheoryData<string, bool> Exceptions() => new()
    {
        { nameof(SaveFormatException), true },
        { nameof(XmlException), true },
        { nameof(FormatException), true },
        { nameof(OverflowException), true },
        { nameof(IndexOutOfRangeException), false },
        { nameof(InvalidCastException), false },
        { nameof(KeyNotFoundException), false },
        { nameof(InvalidOperationException), false },
        { nameof(ArgumentException), false },
        { nameof(NullReferenceException), false },
    };

    /// <summary>
    /// The last arm catches any other name, so a type added to Exceptions without its own arm here
    /// would be tested as a NullReferenceException.
    /// </summary>
    private static Exception Make(string name) => name switch
    {
        nameof(SaveFormatException) => new SaveFormatException("bad value"),
        nameof(XmlException) => new XmlException("bad tag"),
        nameof(FormatException) => new FormatException("bad number"),
        nameof(OverflowException) => new OverflowException("too big"),
        nameof(IndexOutOfRangeException) => new IndexOutOfRangeException("index"),
        nameof(InvalidCastException) => new InvalidCastException("cast"),
        nameof(KeyNotFoundException) => new KeyNotFoundException("key"),
        nameof(InvalidOperationException) => new InvalidOperationException("state"),
        nameof(ArgumentException) => new ArgumentException("argument"),
        _ => new NullReferenceException("null"),
    };

    [Theory]
    [MemberData(nameof(Exceptions))]
    public void An_exception_while_reading_is_damage_only_when_the_file_is_at_fault(string exception, bool damage)
    {
        using var g = TestGame.NewGame("别的医院");
        g.Game.NetWorkTime.UseLocalTime();
        g.ExpectedErrors.Add(damage ? "slot 4 unreadable" : "fault while loading slot 4");
        WriteSlot(g, 4, GoldenSlot.Text(LeaveText(g)));
        // Throws at one named part and lets the others through, so the failure comes from inside
        // the read and not from opening the file.
        g.Data.PartReadHook = part =>
        {
            if (part == "gameeventlist") throw Make(exception);
        };
        var before = SavedText(g);

        Assert.False(g.Game.LoadGame(4));

        Assert.Equal(before, SavedText(g));
        Assert.Equal((LgManager.GetLgById(damage ? 115 : 1003), LogType.LogType_error), (g.Game.LogTextUI.Text, g.Game.LogTextUI.Type));
        var line = Assert.Single(g.Logs.Errors);
        if (!damage)
        {
            // The prefix "System." fits all the fault cases, including KeyNotFoundException from
            // System.Collections.Generic.
            Assert.StartsWith("fault while loading slot 4: System.", line, StringComparison.Ordinal);
            // A stack frame in the log line shows that the stack was logged and not just the
            // exception's message.
            Assert.Contains(" at Velmara.", line, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_same_slot_loads_once_the_fault_is_gone()
    {
        using var g = TestGame.NewGame("别的医院");
        g.Game.NetWorkTime.UseLocalTime();
        g.ExpectedErrors.Add("fault while loading slot 4");
        WriteSlot(g, 4, GoldenSlot.Text(LeaveText(g)));
        g.Data.PartReadHook = _ => throw new InvalidOperationException("state");
        // Failed, not Damaged: an InvalidOperationException says nothing against the file.
        Assert.Equal(SlotLoadResult.Failed, g.Data.OpenSlot(4, out _));

        // The hook stays set until cleared. The slot is not written again, so the load below
        // succeeds on the very file that failed before.
        g.Data.PartReadHook = null;

        Assert.True(g.Game.LoadGame(4));
        Assert.Equal(395, g.Data.Day);
    }
}
