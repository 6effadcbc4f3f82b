namespace Velmara.Platform;

/// <summary>How the play-time check is set up: the game id, account switching on, age ranges off.</summary>
public sealed record AntiAddictionConfig(string GameId, bool ShowSwitchAccount = true, bool UseAgeRange = false);
