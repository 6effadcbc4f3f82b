/*
 * Holds the publishing values and reads them from JSON text. Load fetches the file and hands its
 * text to Parse, which deserialises it over the built-in defaults and then has Normalise repair
 * certain unusable values. A missing, unreadable or malformed file yields a complete set of
 * defaults, so neither method returns null.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmara.Platform;

/// <summary>
/// Values that depend on where the game is published. Each has a built-in default; the settings
/// file in the data folder may override any of them. None is a secret.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    public string QQGroup { get; set; } = "598613472";
    public string ContactNumber { get; set; } = "2856301147";
    public string GamesUrl { get; set; } = "https://velmara.example/games";
    public string PrivacyPolicyUrl { get; set; } = "https://velmara.example/privacy";
    public string UserAgreementUrl { get; set; } = "https://velmara.example/agreement";
    public string[] TimeUrls { get; set; } =
    {
        "https://www.baidu.com",
        "https://www.qq.com",
        "https://www.taobao.com",
        "https://www.163.com",
    };
    public string AdsAppId { get; set; } = "5300001";
    public string AdsGameName { get; set; } = "Velmara";
    public string[] AdsUnitIds { get; set; } = { "948000001" };
    public string AdsUserId { get; set; } = "velmara_player";
    public string[] AdsExtraValues { get; set; } = { "velmara_extra_1", "velmara_extra_2" };
    public double SponsorVideoSeconds { get; set; } = 5;
    public double AdLoadSeconds { get; set; } = 1;
    public string LoginClientId { get; set; } = "velmara-client";
    /// <summary>
    /// DesktopLoginService reads this at each check and reports it as the result; 500 equals
    /// AntiAddictionCode.Passed.
    /// </summary>
    public int LoginResultCode { get; set; } = 500;

    /// <summary>
    /// Shared by Parse and ToJson. Comments and trailing commas are accepted on reading, but
    /// comments are skipped, so they are lost when the settings are written back. Property names
    /// must match in case, the serializer's default.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    /// <summary>The settings file of the data folder, or the defaults when there is none or it cannot be read.</summary>
    public static GameSettings Load(DataFolder data)
    {
        // A missing file is a normal case and logs nothing, unlike the read failure below.
        if (!data.Exists(FileName)) return new GameSettings();
        try
        {
            return Parse(data.ReadAllText(FileName));
        }
        catch (Exception e) when (WriteResult.IsFileError(e))
        {
            Log.Error("settings file unreadable, using defaults: " + e.Message);
            return new GameSettings();
        }
    }

    /// <summary>Reads settings text; a damaged text gives the defaults and an error line.</summary>
    public static GameSettings Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return new GameSettings();
        try
        {
            // Properties absent from the text keep their initial values, so a file with only
            // AdLoadSeconds changes only that one. The text "null" deserialises to null, hence the
            // fallback.
            var settings = JsonSerializer.Deserialize<GameSettings>(json, Options) ?? new GameSettings();
            settings.Normalise();
            return settings;
        }
        catch (JsonException e)
        {
            // One value of the wrong type, such as a word for AdLoadSeconds, discards the whole
            // file, including its valid entries.
            Log.Error("settings file unreadable, using defaults: " + e.Message);
            return new GameSettings();
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>
    /// Runs after deserialising because an explicit null or a negative number in the file replaces
    /// the initial value.
    /// </summary>
    private void Normalise()
    {
        var defaults = new GameSettings();
        // The pattern fails for null as well as for an empty array, so at least one entry remains.
        TimeUrls = TimeUrls is { Length: > 0 } ? TimeUrls : defaults.TimeUrls;
        AdsUnitIds = AdsUnitIds is { Length: > 0 } ? AdsUnitIds : defaults.AdsUnitIds;
        AdsUserId ??= defaults.AdsUserId;
        // Only null is replaced here; an empty array from the file is kept.
        AdsExtraValues ??= defaults.AdsExtraValues;
        QQGroup ??= defaults.QQGroup;
        ContactNumber ??= defaults.ContactNumber;
        // Zero is accepted: -1 becomes 5, while 0 stays 0.
        if (SponsorVideoSeconds < 0) SponsorVideoSeconds = defaults.SponsorVideoSeconds;
        if (AdLoadSeconds < 0) AdLoadSeconds = defaults.AdLoadSeconds;
    }
}
