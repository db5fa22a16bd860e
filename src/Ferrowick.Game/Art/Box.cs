/*
 * Reads a block model from text, one box to a line with its ranges in the order x, y, z.
 * ParseModel turns down a model without lines and hands each line to Parse, whose local Range
 * checks one range at a time and throws an error tied to that line.
 */
using System.Globalization;
using System.Numerics;
using Ferrowick.Game.Outlines;

namespace Ferrowick.Game.Art;

/// <summary>One piece of a block's model, in pixels of a face: x runs to the right, y up and z to the left.</summary>
internal readonly record struct Box(Vector3 Min, Vector3 Max)
{
    public static Box[] ParseModel(OutlineLine heading, List<OutlineLine> boxes) =>
        boxes.Count > 0 ? [.. boxes.Select(Parse)] : throw heading.Error($"'{heading.Name}' has no boxes");

    private static Box Parse(OutlineLine line)
    {
        if (line.Words is not [var x, var y, var z])
            throw line.Error("expected three ranges, such as 0-16 0-8 0-16");

        // "0-16 0-8 0-16" becomes Min (0, 0, 0) and Max (16, 8, 16). A range must rise, so "8-8"
        // is turned down.
        var (alongX, alongY, alongZ) = (Range(x), Range(y), Range(z));
        return new Box(new(alongX.From, alongY.From, alongZ.From), new(alongX.To, alongY.To, alongZ.To));

        (int From, int To) Range(string text) =>
            text.Split('-') is [var first, var last]
            && int.TryParse(first, CultureInfo.InvariantCulture, out int from)
            && int.TryParse(last, CultureInfo.InvariantCulture, out int to)
            && from < to && to <= PixelGrid.Side
                ? (from, to)
                : throw line.Error($"'{text}' is not a range within 0-{PixelGrid.Side}");
    }
}
