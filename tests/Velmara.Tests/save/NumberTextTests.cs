using System.Globalization;
using CsCheck;

namespace Velmara.Tests.Save;

/// <summary>Numbers in the slot file: floats in plain decimal text that read back to the very same float.</summary>
public class NumberTextTests
{
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(55.5f, "55.5")]
    [InlineData(-0.375f, "-0.375")]
    [InlineData(3.5E-06f, "0.0000035")]
    [InlineData(-1.25E-07f, "-0.000000125")]
    [InlineData(1E-45f, "0.000000000000000000000000000000000000000000001")]
    [InlineData(3E+20f, "300000000000000000000")]
    // 7 significant digits cannot hold this ability; the eighth is needed to read it back unchanged.
    [InlineData(47.123455f, "47.123455")]
    public void A_float_is_written_in_plain_decimal_text(float value, string text)
    {
        Assert.Equal(text, XmlText.Float(value));
        Assert.Equal(text, SlotWriter.Text(w => w.Float(value)));
    }

    [Fact]
    public void Every_finite_float_reads_back_to_the_same_float_and_never_in_exponent_form()
    {
        Gen.Int.Select(BitConverter.Int32BitsToSingle).Where(float.IsFinite).Sample(f =>
        {
            var text = SlotWriter.Text(w => w.Float(f));
            Assert.DoesNotContain("E", text);
            Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture)));
        }, iter: 20000);
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(7L)]
    [InlineData(10L)]
    [InlineData(99L)]
    [InlineData(100L)]
    [InlineData(-1L)]
    [InlineData(-99L)]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    public void A_whole_number_is_written_as_its_invariant_text(long value) =>
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), SlotWriter.Text(w => w.Int(value)));

    [Fact]
    public void A_writer_that_wrote_a_float_before_writes_it_the_same_again()
    {
        // A game's save writers keep the texts of the floats they wrote; more distinct floats than the
        // table holds (40,000 here) take each other's places.
        var floats = Enumerable.Range(0, 40_000).Select(i => BitConverter.Int32BitsToSingle(0x3F80_0000 + i * 7919))
            .Concat([0f, -0f, 1E-45f, 3E+20f, -0.47472247f, 52.90502f]).ToArray();
        var expected = string.Concat(floats.Select(f => XmlText.Float(f) + ","));
        var w = new SlotWriter(floats: new FloatTexts());
        for (int pass = 0; pass < 3; pass++)
        {
            w.Clear();
            foreach (var f in floats) w.Float(f).Raw(',');
            Assert.Equal(expected, w.ToString());
        }
    }

    [Theory]
    [InlineData("仁心&\"杏林\"", "仁心&amp;&quot;杏林&quot;")]
    [InlineData("<南山>'二院'", "&lt;南山&gt;&apos;二院&apos;")]
    [InlineData("plain", "plain")]
    [InlineData("a\tb\nc\u0001", "a&#9;b&#10;c")]
    public void An_attribute_text_is_escaped_the_same_way_on_either_path(string value, string text)
    {
        Assert.Equal(text, XmlText.Escape(value));
        Assert.Equal(text, SlotWriter.Text(w => w.Escaped(value)));
    }
}
