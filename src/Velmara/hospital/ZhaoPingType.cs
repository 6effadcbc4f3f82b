namespace Velmara.Hospital;

/// <summary>Recruitment campaign type; every campaign the game creates is ordinary.</summary>
public enum ZhaoPingType
{
    ZhaoPingType_putong = 0,
    ZhaoPingType_count = 1,
}
