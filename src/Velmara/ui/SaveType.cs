namespace Velmara.UI;

/// <summary>What the save screen was opened for.</summary>
public enum SaveType
{
    saveFile = 0,
    fetchFile = 1,
}
