/*
 * Checks that ColourText writes red as a fixed text, that Decode undoes Encode, and that
 * malformed, empty or null text gives Color.Clear.
 */
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Vehicles;

public class ColourTextTests
{
    [Fact]
    public void RedIsStoredAsTheTaggedFloatList()
    {
        Assert.Equal("AAAAgD8AAAAAAAAAAAAAgD8=", ColourText.Encode(new Color(1, 0, 0, 1)));
        // Binary fractions, which a float holds exactly, so the round trip needs no tolerance.
        var colour = new Color(0.25f, 0.5f, 0.125f, 0.75f);
        Assert.Equal(colour, ColourText.Decode(ColourText.Encode(colour)));
    }

    [Theory]
    [InlineData("AAAAgD8AAAAAAAAAAA==")] // three floats only
    [InlineData("not base64 at all!")]
    [InlineData("AQAAgD8AAAAAAAAAAAAAgD8=")] // wrong tag
    [InlineData("AAAAwH8AAAAAAAAAAAAAgD8=")] // NaN red
    [InlineData("")]
    [InlineData(null)]
    public void AnythingElseReadsAsTransparentBlack(string? text) => Assert.Equal(Color.Clear, ColourText.Decode(text));
}
