/*
 * Pins down what ConcatFormat and Concat append, as exact texts; malformed formats give text too,
 * not exceptions.
 */
using System.Text;
using Ferrowick.Game.Texts;

namespace Ferrowick.Game.Tests.Texts;

public class StringBuilderExtensionsTests
{
    /// <summary>
    /// {01} still means argument 0 and {3}, which was not passed, writes 0, while {7} and {x:D2}
    /// vanish. A placeholder without its closing brace stays as it is. Hex is sign and magnitude,
    /// so int.MinValue gives -80000000.
    /// </summary>
    [Theory]
    [InlineData("{0}", 0, "0")]
    [InlineData("{0}", int.MinValue, "-2147483648")]
    [InlineData("{0:X}", int.MinValue, "-80000000")]
    [InlineData("{0:D2}", 5, "05")]
    [InlineData("{0:D2}", 123, "123")]
    [InlineData("{0:X4}", 255, "00FF")]
    [InlineData("{0:000}", -7, "-007")]
    [InlineData("{0:0000D2}", 7, "07")]
    [InlineData("{0:2}", 7, "7")]
    [InlineData("{{{0}}", 7, "{7}")]
    [InlineData("a{7}b{x:D2}c", 7, "abc")]
    [InlineData("{01} {3}", 7, "7 0")]
    [InlineData("{0} {", 7, "7 {")]
    [InlineData("{0} {0", 7, "7 {0")]
    [InlineData("{0:00", 7, "{0:00")]
    [InlineData("{0:D", 7, "{0:D")]
    [InlineData("{}", 7, "{}")]
    public void FormatsIntegers(string format, int value, string expected) =>
        Assert.Equal(expected, new StringBuilder().ConcatFormat(format, value).ToString());

    /// <summary>
    /// Halves round away from zero: 0.125 gives 0.13 and -2.5 gives -03. A result of zero loses its
    /// minus sign.
    /// </summary>
    [Theory]
    [InlineData("{0}", 1.5f, "1.50000")]
    [InlineData("{0:.00}", 9.999f, "10.00")]
    [InlineData("{0:.00}", 0.125f, "0.13")]
    [InlineData("{0:000.0}", -0.26f, "-000.3")]
    [InlineData("{0:.}", 2.5f, "3")]
    [InlineData("{0:00.}", -2.5f, "-03")]
    [InlineData("{0:.}", -0.4f, "0")]
    [InlineData("{0:.0}", 1e10f, "10000000000.0")]
    [InlineData("{0}", float.NaN, "NaN")]
    public void FormatsFloats(string format, float value, string expected) =>
        Assert.Equal(expected, new StringBuilder().ConcatFormat(format, value).ToString());

    [Fact]
    public void WritesEachKindOfArgumentAndNeverReadsOneAsAFormat()
    {
        // The double for {3} writes nothing, and the {1} inside the string argument is copied, not
        // expanded.
        var text = new StringBuilder(">").ConcatFormat("{3}|{2}|{1}|{0}", "{1}", uint.MaxValue, -5L, 0.5);

        Assert.Equal(">|-5|4294967295|{1}", text.ToString());
    }

    /// <summary>
    /// Padding to 6 makes binary 101 three spaces and three digits; with ab that is 8 characters,
    /// beyond the capacity of 6.
    /// </summary>
    [Fact]
    public void PadsWithAnyCharacterInAnyBaseAcrossTheBuildersChunks() =>
        Assert.Equal("ab   101", new StringBuilder("ab", capacity: 6).Concat(5u, 6, ' ', 2).ToString());
}
