namespace Velmara.Save;

/// <summary>The files the game writes, as a failed write of each is told to the player.</summary>
public enum WriteKind
{
    WriteKind_slot = 0,
    WriteKind_autosave = 1,
    WriteKind_achievements = 2,
    WriteKind_baseInfo = 3,
    WriteKind_preferences = 4,
    WriteKind_delete = 5,
    WriteKind_Count = 6,
}
