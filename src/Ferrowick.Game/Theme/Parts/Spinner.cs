using System.Numerics;
using SkiaSharp;
using Tessel;
using Tessel.UI;

namespace Ferrowick.Game.Theme;

/// <summary>The sign of waiting: a light that runs round the outer cells of a small crafting grid.</summary>
public sealed class Spinner : Graphic
{
    private const float StepsPerSecond = 10;
    private const float LargestSide = 42;

    private static readonly (int Column, int Row)[] Ring =
        [(0, 0), (1, 0), (2, 0), (2, 1), (2, 2), (1, 2), (0, 2), (0, 1)];

    private int _litCell;

    protected override void Update() =>
        SetAndRepaint(ref _litCell, (int)(Time.UnscaledSeconds * StepsPerSecond % Ring.Length));

    protected override SKRect GetInkBounds(Vector2 size)
    {
        var side = Math.Min(Math.Min(size.X, size.Y), LargestSide);
        return SKRect.Create((size.X - side) / 2, (size.Y - side) / 2, side, side);
    }

    protected override void Draw(in DrawContext context)
    {
        var grid = GetInkBounds(context.Size);
        var pitch = context.Snap(grid.Width / 3);
        var side = context.Snap(pitch * 0.8f);
        for (var age = 0; age < Ring.Length; age++)
        {
            var (column, row) = Ring[(_litCell - age + Ring.Length) % Ring.Length];
            var cell = SKRect.Create(
                context.Snap(grid.Left) + column * pitch, context.Snap(grid.Top) + row * pitch, side, side);
            context.Paint.Color = context.Color.Faded(Math.Max(1 - age * 0.2f, 0.16f));
            context.DrawRoundRect(cell, side / 5);
        }
    }
}
