using Microsoft.Xna.Framework.Graphics;

namespace Velmara.Desktop;

/// <summary>One draw of a <see cref="BatchRecording"/>: its page and the page's change count, its blending, where its vertices and indices are.</summary>
internal readonly record struct RecordedDraw(Texture2D? Texture, int Version, bool Opaque, int VertexStart, int VertexCount, int IndexStart, int IndexCount);
