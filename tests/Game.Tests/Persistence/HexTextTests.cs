/*
 * Pins down the text form of HexText, four hexadecimal digits per UTF-16 code unit with the high
 * byte first, through fixed pairs in both directions and malformed input to Decode.
 */
using MiraboltTools.Core.Saves.SaveSystems;

namespace Tundrels.Tests.Persistence;

public sealed class HexTextTests
{
    /// <summary>
    /// The emoji needs two surrogate units, d83d and de00, so one visible character becomes eight
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("DefaultPlayerProgress", "00440065006600610075006c00740050006c006100790065007200500072006f00670072006500730073")]
    [InlineData("{\"", "007b0022")]
    [InlineData("", "")]
    [InlineData("é€😀", "00e920acd83dde00")]
    public void EncodesEveryCodeUnitAsFourLowercaseDigits(string text, string hex)
    {
        Assert.Equal(hex, HexText.Encode(text));
        Assert.Equal(text, HexText.Decode(hex));
    }

    [Fact]
    public void KeepsCodeUnitsThatAreNotWholeCharacters()
    {
        // A nickname cut inside an emoji: theory data cannot carry this, it would be replaced on the way.
        const string Text = "\uD800\uFFFF\0";
        Assert.Equal("d800ffff0000", HexText.Encode(Text));
        Assert.Equal(Text, HexText.Decode("d800ffff0000"));
    }

    [Fact]
    public void ReadsUppercaseDigitsToo() => Assert.Equal("{é", HexText.Decode("007B00E9"));

    /// <summary>
    /// The rows with a sign or a space are four characters long, so a length check alone would let
    /// them pass.
    /// </summary>
    [Theory]
    [InlineData("007")]
    [InlineData("007b0")]
    [InlineData("00zz")]
    [InlineData("+07b")]
    [InlineData(" 07b")]
    [InlineData("007b\n")]
    public void DamagedTextIsRejected(string hex) => Assert.Throws<FormatException>(() => HexText.Decode(hex));
}
