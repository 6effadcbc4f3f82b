using System.Globalization;

namespace Velmara.Bench;

/// <summary>
/// The process's private written bytes taken apart (Linux, from /proc/self/smaps): what the collector
/// has committed for the managed heap, the runtime's executable memory (methods compiled by the JIT,
/// each tier a new copy, and their stubs; it maps those pages twice, writable and executable, and both
/// views count), the C library's main heap (the runtime's and its compiler's native data), and the rest
/// (other threads' C heaps, the runtime's type data, stacks, the libraries' own data).
/// </summary>
public sealed record PrivateSplit(double TotalMb, double ManagedMb, double CodeMb, double CHeapMb)
{
    public double RestMb => Math.Max(0, TotalMb - ManagedMb - CodeMb - CHeapMb);

    public static PrivateSplit? Now()
    {
        const string smaps = "/proc/self/smaps";
        if (!File.Exists(smaps)) return null;
        long total = 0, code = 0, cheap = 0;
        string kind = "";
        foreach (var line in File.ReadLines(smaps))
        {
            if (IsMappingLine(line))
            {
                kind = line.Contains("doublemapper", StringComparison.Ordinal) ? "code" : line.EndsWith("[heap]", StringComparison.Ordinal) ? "cheap" : "";
                continue;
            }
            if (!line.StartsWith("Private_Dirty:", StringComparison.Ordinal)) continue;
            long kb = long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
            total += kb;
            if (kind == "code") code += kb;
            else if (kind == "cheap") cheap += kb;
        }
        double managed = GC.GetGCMemoryInfo(GCKind.Any).TotalCommittedBytes / (1024.0 * 1024.0);
        return new PrivateSplit(total / 1024.0, managed, code / 1024.0, cheap / 1024.0);
    }

    // "start-end perms offset dev inode [path]": the line that opens each mapping's block.
    private static bool IsMappingLine(string line)
    {
        int dash = line.IndexOf('-');
        int space = line.IndexOf(' ');
        return dash > 0 && space > dash && !line.AsSpan(0, dash).ContainsAnyExcept(HexDigits);
    }

    private static readonly System.Buffers.SearchValues<char> HexDigits = System.Buffers.SearchValues.Create("0123456789abcdef");

    public string Describe() =>
        $"managed heap committed {ManagedMb:0.0} MB, the runtime's compiled code {CodeMb:0.0} MB, C heap {CHeapMb:0.0} MB, the rest {RestMb:0.0} MB";
}
