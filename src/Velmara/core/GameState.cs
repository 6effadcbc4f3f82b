namespace Velmara.Core;

/// <summary>The three screen groups of the scene.</summary>
public enum GameState
{
    GameState_initsdkui = 0,
    GameState_mainUI = 1,
    GameState_funcUI = 2,
}

/// <summary>The store build the game runs as.</summary>
public enum MyPlatformType
{
    Platform_Tap = 0,
    Platform_Ios = 1,
    Platform_haouyou = 2,
    Platform_4399 = 3,
}
