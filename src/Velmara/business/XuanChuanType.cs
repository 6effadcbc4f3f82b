namespace Velmara.Business;

/// <summary>The four kinds of publicity campaign.</summary>
public enum XuanChuanType
{
    XuanChuanType_fachuandan = 0,
    XuanChuanType_gongjiaocheads = 1,
    XuanChuanType_ditieads = 2,
    XuanChuanType_mingxindaiyan = 3,
    XuanChuanType_count = 4,
}
