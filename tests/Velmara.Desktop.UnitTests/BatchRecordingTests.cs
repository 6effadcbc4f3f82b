using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmara.Desktop;

namespace Velmara.Desktop.UnitTests;

// The kept backdrop beneath a dialog is copied instead of drawn whenever this frame's recording of the
// part beneath is the same as the one it was drawn from: a change missed here leaves a stale picture on
// screen (a number that does not move, a picture that never sharpens).
public class BatchRecordingTests
{
    // Pages stand for themselves only (who they are and how often they were written); no GPU is needed.
    private static readonly Texture2D FontPage = Page(), PicturePage = Page();

    private static Texture2D Page()
    {
        var page = (Texture2D)RuntimeHelpers.GetUninitializedObject(typeof(Texture2D));
        GC.SuppressFinalize(page);
        return page;
    }

    private static VertexPositionColorTexture V(float x, float y, byte alpha = 255, float u = 0) =>
        new(new Vector3(x, y, 0), new Color((byte)10, (byte)20, (byte)30, alpha), new Vector2(u, 0));

    private static readonly int[] Quad = [0, 1, 2, 1, 3, 2];

    // The hospital's panel and text from the font page, then a picture, at 720×1280; a change applied on the way.
    private static BatchRecording Beneath(string change = "")
    {
        var r = new BatchRecording();
        r.Clear(720, change == "size" ? 1440 : 1280);
        VertexPositionColorTexture[] panel = [V(0, 0), V(720, 0), V(0, 100), V(720, change == "moved" ? 101 : 100)];
        VertexPositionColorTexture[] picture = [V(10, 10, u: change == "uv" ? 0.5f : 0), V(50, 10), V(10, 50, change == "colour" ? (byte)254 : (byte)255), V(50, 50)];
        int[] indices = change == "indices" ? [0, 1, 2, 2, 1, 3] : Quad;
        if (change == "order")
        {
            r.Add(PicturePage, PageVersions.Of(PicturePage), false, picture, Quad);
            r.Add(FontPage, PageVersions.Of(FontPage), false, panel, Quad);
            return r;
        }
        r.Add(FontPage, PageVersions.Of(FontPage), change == "blending", panel, indices);
        r.Add(change == "texture" ? FontPage : PicturePage, PageVersions.Of(PicturePage), false, picture, Quad);
        if (change == "more") r.Add(FontPage, PageVersions.Of(FontPage), false, panel, Quad);
        return r;
    }

    [Fact]
    public void TheSameDrawsAreTheSame() => Assert.True(Beneath().SameAs(Beneath()));

    [Theory]
    [InlineData("moved")]     // a corner half a pixel lower
    [InlineData("colour")]    // one vertex's alpha one step less
    [InlineData("uv")]        // the picture read from elsewhere in its page
    [InlineData("indices")]   // the same corners joined the other way
    [InlineData("order")]     // the picture drawn before the panel instead of over it
    [InlineData("blending")]  // the panel drawn without blending
    [InlineData("texture")]   // the picture's draw read from the font's page
    [InlineData("more")]      // one draw more at the end
    [InlineData("size")]      // the window resized: a back buffer of another size
    public void AnyChangeInWhatIsDrawnMakesItDifferent(string change)
    {
        Assert.False(Beneath(change).SameAs(Beneath()));
        Assert.False(Beneath().SameAs(Beneath(change)));
    }

    [Fact]
    public void APageWrittenSinceMakesTheSameDrawsDifferent()
    {
        // New pixels in the picture page, perhaps under the very coordinates the picture is read from.
        var before = Beneath();
        PageVersions.Bump(PicturePage);
        var after = Beneath();
        Assert.False(after.SameAs(before));
        Assert.True(after.SameAs(Beneath()));
    }

    [Fact]
    public void ARecordingStartedAgainHoldsOnlyWhatCameSince()
    {
        var reused = Beneath("more");
        reused.Clear(720, 1280);
        Assert.False(reused.SameAs(Beneath()));
        var fresh = Beneath();
        reused.Add(FontPage, PageVersions.Of(FontPage), false, fresh.Vertices.AsSpan(0, 4), Quad);
        reused.Add(PicturePage, PageVersions.Of(PicturePage), false, fresh.Vertices.AsSpan(4, 4), Quad);
        Assert.True(reused.SameAs(fresh));
    }
}
