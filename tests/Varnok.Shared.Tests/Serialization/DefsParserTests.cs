/*
 * Pins down how DefsParser.PopulateObject turns loosely typed JSON cells into the members of an
 * existing object, and how the converters write values back. Most tests put one cell into a small
 * page, populate a fresh Row and read the member by name. Reading and writing are repeated under
 * several cultures, since number formats and casing must not depend on them. The converters are
 * deliberately not symmetrical: some forms that are written are refused when read.
 */
using Newtonsoft.Json;
using Varnok.Shared.Serialization;
using Varnok.Shared.Tests.Records;
using VarnokLib.ServerShared;

namespace Varnok.Shared.Tests.Serialization;

public sealed class DefsParserTests
{
    /// <summary>
    /// B is zero although A is declared first and is lower, so the empty cell's result of B shows
    /// which one counts as the default. Sides has no zero member and yields Left. Both agree with
    /// Enum.GetValues, which orders values as unsigned and so puts -1 last.
    /// </summary>
    public enum Grade { A = -1, B = 0, C = 1 }

    [Flags]
    public enum Sides { Left = 1, Right = 2 }

    /// <summary>
    /// A number may stand in quotes with spaces around it, and 12.0 passes as an int because it has
    /// no fraction. Text takes scalars as they are written, except that true becomes "True"; null
    /// and objects become "". Dates stay exactly as typed and are not converted to another zone. An
    /// array may also be a string that contains JSON, while an empty string or null gives a null
    /// array.
    /// </summary>
    [Theory]
    [InlineData("Count", "''", 0)]
    [InlineData("Count", "' -7 '", -7)]
    [InlineData("Count", "12.0", 12)]
    [InlineData("Weight", "''", 0f)]
    [InlineData("Weight", "0.7", 0.7f)]
    [InlineData("Weight", "-0.7", -0.7f)]
    [InlineData("Weight", "'1,234.5'", 1234.5f)]
    [InlineData("Weight", "'2e-1'", 0.2f)]
    [InlineData("Grade", "''", Grade.B)]
    [InlineData("Grade", "1", Grade.C)]
    [InlineData("Grade", "-5", (Grade)(-5))]
    [InlineData("Sides", "''", Sides.Left)]
    [InlineData("Sides", "'Left, Right'", Sides.Left | Sides.Right)]
    [InlineData("Text", "0.7", "0.7")]
    [InlineData("Text", "true", "True")]
    [InlineData("Text", "null", "")]
    [InlineData("Text", "{'Last':[2]}", "")]
    [InlineData("Text", "'2020-01-31T12:00:00+03:00'", "2020-01-31T12:00:00+03:00")]
    [InlineData("Counts", "[3,4]", new[] { 3, 4 })]
    [InlineData("Counts", "'[3,4]'", new[] { 3, 4 })]
    [InlineData("Counts", "''", null)]
    [InlineData("Counts", "null", null)]
    [InlineData("Weights", "[0.7]", new[] { 0.7f })]
    [InlineData("Texts", "['a',0.7,'2020-01-31T12:00:00+03:00']", new[] { "a", "0.7", "2020-01-31T12:00:00+03:00" })]
    public void CellReadsAlikeInEveryCulture(string column, string cell, object? expected) => Cultures.InEach(() =>
    {
        var row = new Row();
        // The unknown column must be skipped, and Last must still be read after it, which shows
        // that the cell's converter stopped exactly at the end of its cell. The nested Last in one
        // of the rows would fail the test if it reached the Row.
        DefsParser.PopulateObject($"{{'{column}':{cell},'Unknown':[1],'Last':true}}", row);
        Assert.Equal(expected, typeof(Row).GetProperty(column)!.GetValue(row));
        Assert.True(row.Last);
    });

    /// <summary>
    /// Rules for int and float differ: '1,000' is refused here, although a float accepts '1,234.5'.
    /// 2147483648 is one more than an int can hold, and 1e39 exceeds the range of float. Enum names
    /// are case-sensitive, and null is allowed for text and arrays only.
    /// </summary>
    [Theory]
    [InlineData("Count", "7.5")]
    [InlineData("Count", "'12.0'")]
    [InlineData("Count", "'1,000'")]
    [InlineData("Count", "2147483648")]
    [InlineData("Count", "null")]
    [InlineData("Weight", "null")]
    [InlineData("Weight", "'NaN'")]
    [InlineData("Weight", "1e39")]
    [InlineData("Grade", "'b'")]
    [InlineData("Grade", "null")]
    [InlineData("Counts", "7")]
    [InlineData("Texts", "'a'")]
    public void BadCellFailsThePageAndLeavesWhatCameBefore(string column, string cell) => Cultures.InEach(() =>
    {
        var row = new Row();
        // Members are set as the page is read, so Text is already stored when the bad cell throws,
        // and nothing is rolled back.
        Assert.NotNull(Record.Exception(() => DefsParser.PopulateObject($"{{'Text':'kept','{column}':{cell}}}", row)));
        Assert.Equal("kept", row.Text);
    });

    [Fact]
    public void RowsAreAppendedToAList()
    {
        // The existing row stays first, which shows that the parser adds to the list it is given
        // and does not replace its content.
        List<Row> rows = [new() { Count = 1 }];
        DefsParser.PopulateObject("[{'Count':'2'},{'Count':3}]", rows);
        Assert.Equal([1, 2, 3], rows.Select(row => row.Count));
    }

    /// <summary>
    /// The pages end inside the list, inside a cell, and before any content. ThrowsAny also accepts
    /// the exceptions derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("[{'Count':1}")]
    [InlineData("[{'Text':[")]
    [InlineData("")]
    public void TruncatedPageIsAnError(string page) =>
        Assert.ThrowsAny<JsonException>(() => DefsParser.PopulateObject(page, new List<Row>()));

    /// <summary>
    /// An array of one is written as the bare element, 7, a form that reading refuses for Counts;
    /// arrays of any other length keep their brackets. Enums are written as names in quotes, and a
    /// value without a name as its number, also in quotes.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 }, "7")]
    [InlineData(new[] { 3, 4 }, "[3,4]")]
    [InlineData(new int[0], "[]")]
    [InlineData(-3, "-3")]
    [InlineData(0.7f, "0.7")]
    [InlineData("a", "\"a\"")]
    [InlineData(Sides.Left | Sides.Right, "\"Left, Right\"")]
    [InlineData((Grade)(-5), "\"-5\"")]
    public void CellIsWrittenAlikeInEveryCulture(object value, string cell) => Cultures.InEach(() =>
        Assert.Equal(cell, JsonConvert.SerializeObject(
            value,
            new IntConverter(),
            new FloatConverter(),
            new EnumConverter(),
            new StringConverter(),
            new ArrayConverter<int>())));

    // No member starts at a value that a cell above gives it.
    private sealed class Row
    {
        public int Count { get; set; } = 99;
        public float Weight { get; set; } = 99;
        public Grade Grade { get; set; } = Grade.A;
        /// <summary>
        /// Starts at 0, which names no side, so Left after an empty cell can only have come from
        /// the parser.
        /// </summary>
        public Sides Sides { get; set; }
        public string? Text { get; set; }
        /// <summary>
        /// The starting element shows that a cell replaces the array: [3,4] must not become
        /// [99,3,4], and null must clear it.
        /// </summary>
        public int[]? Counts { get; set; } = [99];
        public float[]? Weights { get; set; }
        public string[]? Texts { get; set; }
        /// <summary>
        /// Set only by the end of the page, so true means that the parser got past the cell under
        /// test.
        /// </summary>
        public bool Last { get; set; }
    }
}
