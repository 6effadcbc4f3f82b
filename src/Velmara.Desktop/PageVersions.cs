using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;

namespace Velmara.Desktop;

/// <summary>
/// A change counter for each texture page that gets new pixels after it is made (the font's pages, the
/// picture atlas's, the shapes' masks): a kept drawing that read a page is drawn again once the page has
/// been written, even where the new pixels went under coordinates it had drawn from before.
/// </summary>
internal static class PageVersions
{
    // Held weakly by the texture itself, so a page let go is forgotten; the table is thread-safe, and
    // each game's pages are its own.
    private static readonly ConditionalWeakTable<Texture2D, StrongBox<int>> s_versions = new();

    /// <summary>Notes that the page has new pixels.</summary>
    public static void Bump(Texture2D page) => Interlocked.Increment(ref s_versions.GetOrCreateValue(page).Value);

    /// <summary>How often the page has been written since it was made.</summary>
    public static int Of(Texture2D page) => s_versions.TryGetValue(page, out var box) ? Volatile.Read(ref box.Value) : 0;
}
