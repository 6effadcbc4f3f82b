/*
 * Feeds HueShift.Apply, which rewrites four-byte pixels in place with alpha last, small hand-made
 * arrays and checks the unchanged full turn, the strongest channel after a third of a circle, and
 * the ceiling alpha sets.
 */
namespace Velmara.Desktop.Tests.Pictures;

/// <summary>The hue shift that makes each luxury item of a kind look different.</summary>
public class HueShiftTests
{
    [Fact]
    public void ATurnOfZeroOrAFullCircleLeavesThePixelsAlone()
    {
        byte[] px = [200, 30, 40, 255, 10, 5, 3, 20];
        foreach (var deg in new[] { 0, 360 })
        {
            var copy = (byte[])px.Clone();
            HueShift.Apply(copy, deg);
            Assert.Equal(px, copy);
        }
    }

    [Theory]
    [InlineData(120, 1)]
    [InlineData(240, 2)]
    public void RedTurnedByAThirdOfACircleBecomesGreenThenBlue(int degrees, int strongest)
    {
        byte[] px = [220, 20, 20, 255];
        HueShift.Apply(px, degrees);
        var rgb = px[..3];
        Assert.Equal(strongest, Array.IndexOf(rgb, rgb.Max()));
        Assert.Equal(255, px[3]);
    }

    [Fact]
    public void PremultipliedChannelsStayWithinTheirAlphaSoHalfTransparentEdgesDoNotGlow()
    {
        // Each pixel has a channel already equal to its alpha (100 of 100, 60 of 60), so a
        // rotation that pushes it any higher fails.
        byte[] px = [100, 0, 0, 100, 0, 60, 60, 60];
        HueShift.Apply(px, 150);
        for (int i = 0; i < px.Length; i += 4)
            for (int c = 0; c < 3; c++) Assert.True(px[i + c] <= px[i + 3]);
    }
}
