namespace Velmara.Save;

/// <summary>How reading a slot ended.</summary>
public enum SlotLoadResult
{
    /// <summary>The slot's game replaced the running one.</summary>
    Loaded = 0,

    /// <summary>The slot holds no file.</summary>
    Missing = 1,

    /// <summary>The file is malformed or holds values the game never writes.</summary>
    Damaged = 2,

    /// <summary>The file could not be read from the disk, or reading it met a fault of the game itself.</summary>
    Failed = 3,
}
