namespace Velmara.Text;

/// <summary>The languages the game can be played in; Chinese is the default.</summary>
public enum GameLanguage
{
    Chinese = 0,
    English = 1,
    GameLanguage_count = 2,
}
