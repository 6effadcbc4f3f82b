using Velmara.Core;

namespace Velmara.Business;

/// <summary>A branch hospital on an owned island.</summary>
public sealed class FenYuanInfo : CellDataInfo
{
    public FenYuanInfo(int nid) => GoodsId = nid;

    public int GoodsId { get; }
    public bool IsOpen { get; set; }
}
