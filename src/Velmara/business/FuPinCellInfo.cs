using Velmara.Core;

namespace Velmara.Business;

/// <summary>One charity project.</summary>
public sealed class FuPinCellInfo : CellDataInfo
{
    public FuPinCellInfo(int goodid) => GoodsId = goodid;

    public int GoodsId { get; }
}
