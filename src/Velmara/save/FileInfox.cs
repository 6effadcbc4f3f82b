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
}
