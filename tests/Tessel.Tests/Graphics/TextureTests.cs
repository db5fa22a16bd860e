/*
 * Checks that textures survive encoding and decoding as PNG, that undecodable or oversized input
 * gives null instead of an exception, and that a ColorRamp blends between its colours and holds at
 * both ends.
 */
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Testing;

namespace Tessel.Tests.Graphics;

public class TextureTests
{
    [Fact]
    public void PixelsSurviveAPngInTheirOrderAndWithTheirAlpha()
    {
        // Four different pixels in two rows reveal swapped rows, columns or colour channels, and
        // two of them carry transparency.
        SKColor[] pixels = [SKColors.Red, new(0, 255, 0, 128), new(0x12, 0x34, 0x56), SKColors.Empty];

        var decoded = Texture.Decode(Texture.FromPixels(2, 2, pixels).EncodePng())!;

        Assert.Equal(pixels, decoded.ReadPixels());
        Assert.Equal(SKAlphaType.Premul, decoded.Image.AlphaType);
        Assert.Equal(SKAlphaType.Opaque, Texture.White.Image.AlphaType);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>Not found</html>")]
    public void BytesThatAreNoPictureDecodeToNothing(string body) =>
        Assert.Null(Texture.Decode(System.Text.Encoding.UTF8.GetBytes(body)));

    [Fact]
    public void APictureWithAHugeSideIsNotDecoded() =>
        Assert.Null(Texture.Decode(Texture.FromDrawing(30_000, 1, _ => { }).EncodePng()));

    [Theory]
    [InlineData(-1, 0xFFFF0000)]
    [InlineData(float.NaN, 0xFFFF0000)]
    [InlineData(0.75, 0xFF008080)]
    [InlineData(7, 0xFF0000FF)]
    public void ARampBlendsItsColoursAndHoldsItsEnds(float position, uint expected)
    {
        // Three colours lie at 0, 0.5 and 1. Position 0.75 is halfway from green to blue, and half
        // of 255 rounds up to 0x80. NaN gives the first colour, as positions below 0 do.
        var ramp = new ColorRamp(Color.Hex(0xFF0000), Color.Hex(0x00FF00), Color.Hex(0x0000FF));

        Assert.Equal(new SKColor(expected), (SKColor)ramp.At(position));
    }
}
