namespace Velmara.Text;

/// <summary>The short captions that label figures which carry no key of their own ("x5", "100天", "6次").</summary>
public enum CaptionId
{
    CaptionId_speed = 0,
    CaptionId_zhushou = 1,
    CaptionId_yijian = 2,
    CaptionId_count = 3,
}
