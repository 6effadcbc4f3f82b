using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velmara.Desktop;

/// <summary>Where a picture lies: a texture (an atlas page, or a picture of its own) and the rectangle in it.</summary>
public readonly record struct PictureRegion(Texture2D Texture, Rectangle Source)
{
    public static PictureRegion Whole(Texture2D t) => new(t, new Rectangle(0, 0, t.Width, t.Height));
}
