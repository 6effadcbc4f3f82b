using System.Numerics;
using Velmara.Core;

namespace Velmara.Save;

/// <summary>The header of one save slot as the slot list shows it.</summary>
public sealed class FileInfox : CellDataInfo
{
    public int Index;
    public bool IsNull = true;
    public string name = "";
    public int lvl;
    public BigInteger money;
    public long shengwang;
    public int day;
    public string time = "";
    public long timeLong;
    public bool isNew;
    public bool isUnLock;

    /// <summary>The slot has a file that cannot be read (<see cref="IsNull"/> is then set too).</summary>
    public bool IsDamaged;

    /// <summary>Why the file cannot be read, for the log.</summary>
    public string? DamageReason;
}
