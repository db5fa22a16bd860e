/*
 * Feeds boxes to ChangedAreas and checks which it keeps apart and which it merges. The table
 * covers the merging of a few boxes, where the order of the result counts too; the last test fills
 * the set to its limit and adds one more.
 */
using SkiaSharp;
using Tessel.Graphics;

namespace Tessel.Tests.Graphics;

public class ChangedAreasTests
{
    /// <summary>
    /// Merging pays when the joint box is hardly larger than its parts: the overlapping pair covers
    /// 22,500 pixels against 20,000 drawn singly. In the bridged case the third box joins the first
    /// as 0 to 110, which then reaches the second, so merging has to be repeated.
    /// </summary>
    public static TheoryData<string, SKRectI[], SKRectI[]> Cases => new()
    {
        { "far apart", [Box(0, 0, 100), Box(0, 800, 100)], [Box(0, 0, 100), Box(0, 800, 100)] },
        { "overlapping", [Box(0, 0, 100), Box(50, 50, 100)], [Box(0, 0, 150)] },
        { "side by side", [Box(0, 0, 100), Box(101, 0, 100)], [new SKRectI(0, 0, 201, 100)] },
        { "inside another", [Box(0, 0, 100), Box(10, 10, 10)], [Box(0, 0, 100)] },
        { "bridged by a third", [Box(0, 0, 50), Box(100, 0, 50), SKRectI.Create(40, 0, 70, 50)], [new SKRectI(0, 0, 150, 50)] },
        { "empty", [Box(0, 0, 100), SKRectI.Empty], [Box(0, 0, 100)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BoxesAreMergedOnlyWhereThatDrawsLittleMore(string description, SKRectI[] added, SKRectI[] expected)
    {
        var areas = new ChangedAreas();
        foreach (var box in added)
            areas.Add(box);

        Assert.True(expected.SequenceEqual(areas.Boxes.ToArray()), description);
    }

    [Fact]
    public void PastTheMostBoxesTheCheapestMergeIsMade()
    {
        const int pitch = 300;
        var areas = new ChangedAreas();
        for (var i = 0; i < ChangedAreas.MostBoxes; i++)
            areas.Add(Box(0, i * pitch, 100));
        var last = (ChangedAreas.MostBoxes - 1) * pitch;

        // Joining this box to the last one adds 100 × 50 = 5,000 pixels, whereas joining two of
        // the earlier neighbours would add 100 × 200 = 20,000.
        areas.Add(Box(0, last + 150, 100));

        Assert.Equal(ChangedAreas.MostBoxes, areas.Count);
        Assert.Contains(new SKRectI(0, last, 100, last + 250), areas.Boxes.ToArray());
    }

    private static SKRectI Box(int left, int top, int side) => SKRectI.Create(left, top, side, side);
}
