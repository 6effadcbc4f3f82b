/*
 * Carries start-up values to IAdService.Start as a record whose properties are set only at
 * creation, so a variation is made with a "with" copy. Anything the caller leaves out keeps its
 * default here, and a bool without an initialiser starts as false.
 */
namespace Velmara.Platform;

/// <summary>What the game tells the advertising service when it starts it.</summary>
public sealed record AdConfig
{
    public string AppId { get; init; } = "";
    public string AppName { get; init; } = "";
    public bool UseMediation { get; init; } = true;
    public bool Debug { get; init; }
    public int AgeGroup { get; init; }

    // The mediation layer's user segment.
    public int SegmentAge { get; init; } = 18;
    public string SegmentGender { get; init; } = "male";
    public string SegmentChannel { get; init; } = "channel_velmara";
    public string SegmentSubChannel { get; init; } = "sub_channel_velmara";
    public string SegmentUserId { get; init; } = "user_velmara";
    public string SegmentUserValueGroup { get; init; } = "value_group_velmara";
    /// <summary>
    /// Record equality compares this dictionary by reference, so two configs built separately
    /// differ even when their entries match.
    /// </summary>
    public IReadOnlyDictionary<string, string> SegmentCustom { get; init; } =
        new Dictionary<string, string> { ["customKey"] = "customValue" };

    // Privacy: what the service may read from the device.
    public bool CanReadPhoneState { get; init; }
    public bool CanUseLocation { get; init; }
    /// <summary>
    /// Coordinates are present even while CanUseLocation is false, so their presence does not mean
    /// location may be used.
    /// </summary>
    public double Latitude { get; init; } = 39.4;
    public double Longitude { get; init; } = 115.7;
    public bool CanUseOaid { get; init; }
    public bool LimitPersonalAds { get; init; }
    public bool ProgrammaticRecommend { get; init; }
    public bool ForbidCaid { get; init; }
}
