/*
 * Names the sounds by fixed, consecutive numbers from 0 to 3.
 */
namespace Velmara.Platform;

/// <summary>The game's sounds.</summary>
public enum SoundType
{
    SoundType_cell = 0,
    SoundType_btn = 1,
    SoundType_refresh = 2,
    SoundType_bgm = 3,
}
