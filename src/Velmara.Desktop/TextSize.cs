using System.Text;

namespace Velmara.Desktop;

/// <summary>A text size the screens use: how many labels and spans use it, and what they show now.</summary>
public sealed class TextSize(float size)
{
    public float Size { get; } = size;

    /// <summary>Labels and markup spans of this size.</summary>
    public int Uses { get; set; }

    /// <summary>The texts shown at this size now, one after another.</summary>
    public StringBuilder Shown { get; } = new();

    /// <summary>Printable ASCII and the characters shown at this size now, each once.</summary>
    public string ShownCharacters()
    {
        var seen = new bool[char.MaxValue + 1];
        var sb = new StringBuilder();
        for (char c = ' '; c < '\x7f'; c++)
        {
            seen[c] = true;
            sb.Append(c);
        }
        for (int i = 0; i < Shown.Length; i++)
        {
            char c = Shown[i];
            if (c >= ' ' && !char.IsSurrogate(c) && !seen[c])
            {
                seen[c] = true;
                sb.Append(c);
            }
        }
        return sb.ToString();
    }
}
