namespace Velmara.Business;

/// <summary>The twenty stocks of the exchange; the stored value is the index 0 … 19.</summary>
public enum GuPiaoType
{
    GuPiao_error = -1,
    GuPiao_001 = 0,
    GuPiao_002 = 1,
    GuPiao_003 = 2,
    GuPiao_004 = 3,
    GuPiao_005 = 4,
    GuPiao_006 = 5,
    GuPiao_007 = 6,
    GuPiao_008 = 7,
    GuPiao_009 = 8,
    GuPiao_010 = 9,
    GuPiao_011 = 10,
    GuPiao_012 = 11,
    GuPiao_013 = 12,
    GuPiao_014 = 13,
    GuPiao_015 = 14,
    GuPiao_016 = 15,
    GuPiao_017 = 16,
    GuPiao_018 = 17,
    GuPiao_019 = 18,
    GuPiao_020 = 19,
    GeneType_count = 20,
}
