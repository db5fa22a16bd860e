using System.Numerics;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Lines its children up as a row from the left or a column from the top.</summary>
/// <remarks>
/// A cell spans the group's breadth. It is as long as its child's fixed size, or, if the child stretches, as its
/// content; such content gives way when room is short. Children that stretch and have no content, and those with a
/// <see cref="LayoutElement.GrowWeight"/>, share what is left.
/// </remarks>
public sealed class StackLayout : LayoutGroup
{
    [NotCopied] private readonly List<Claim> _claims = [];

    public Axis Axis { get; set => SetAndRelayout(ref field, value); } = Axis.Vertical;

    private bool IsRow => Axis == Axis.Horizontal;

    protected override float MeasureInnerWidth(List<UiRect> members)
    {
        if (IsRow)
            return WantedLength(members, breadth: 0);

        var widest = 0f;
        foreach (var member in members)
            widest = Math.Max(widest, Measure.CellWidth(member) ?? 0);
        return widest;
    }

    protected override float MeasureInnerHeight(List<UiRect> members, float innerWidth)
    {
        if (!IsRow)
            return WantedLength(members, innerWidth);

        Share(members, innerWidth, breadth: 0);
        var tallest = 0f;
        for (var i = 0; i < members.Count; i++)
            tallest = Math.Max(tallest, Measure.CellHeight(members[i], _claims[i].Length) ?? 0);
        return tallest;
    }

    protected override void Arrange(List<UiRect> members, Vector2 innerSize)
    {
        var along = (int)Axis;
        var spare = Vector2.Zero;
        spare[along] = Share(members, innerSize[along], innerSize[1 - along]);

        var corner = FirstCorner(spare);
        var cellSize = innerSize;
        for (var i = 0; i < members.Count; i++)
        {
            cellSize[along] = _claims[i].Length;
            members[i].PlaceInCell(corner, cellSize);
            corner[along] += cellSize[along] + Spacing;
        }
    }

    private float WantedLength(List<UiRect> members, float breadth)
    {
        var claims = new Totals();
        foreach (var member in members)
            claims.Add(ClaimOf(member, breadth));

        // Growing cells are sized by weight alone, so the most demanding of them decides for all.
        return claims.Wanted + claims.Weight * claims.WantedPerWeight + GapsBetween(members.Count);
    }

    /// <summary>Settles the length of every claim, and returns the length that stays unused.</summary>
    private float Share(List<UiRect> members, float length, float breadth)
    {
        _claims.Clear();
        var totals = new Totals();
        foreach (var member in members)
        {
            _claims.Add(ClaimOf(member, breadth));
            totals.Add(_claims[^1]);
        }

        var room = length - GapsBetween(members.Count);
        var spare = room - totals.Wanted - totals.GrowingMinimum;
        var squeeze = spare < 0 && totals.Slack > 0 ? Math.Min(-spare / totals.Slack, 1) : 0;
        var perWeight = LengthPerWeight(room - totals.Wanted, totals.Weight);
        for (var i = 0; i < _claims.Count; i++)
        {
            var claim = _claims[i];
            var granted = claim.Weight > 0
                ? Math.Max(claim.Weight * perWeight, claim.Minimum)
                : float.Lerp(claim.Length, claim.Minimum, squeeze);
            _claims[i] = claim with { Length = granted };
            room -= granted;
        }

        return room;
    }

    // A cell that its minimum holds above its share leaves less for the rest, which may push another to its own.
    private float LengthPerWeight(float room, float totalWeight)
    {
        var perWeight = totalWeight > 0 ? room / totalWeight : 0;
        while (true)
        {
            var (freeRoom, freeWeight) = (room, 0f);
            foreach (var claim in _claims)
            {
                if (claim.Weight > 0 && claim.Weight * perWeight < claim.Minimum)
                    freeRoom -= claim.Minimum;
                else
                    freeWeight += claim.Weight;
            }

            if (!(freeWeight > 0 && freeRoom / freeWeight < perWeight))
                return perWeight;

            perWeight = freeRoom / freeWeight;
        }
    }

    private Claim ClaimOf(UiRect member, float breadth)
    {
        var wanted = IsRow ? Measure.CellWidth(member) : Measure.CellHeight(member, breadth);
        var minimum = member.Stretches(Axis) ? 0 : Math.Max(wanted ?? 0, 0);
        var weight = LayoutElement.Of(member) is { GrowWeight: > 0 and var given } ? given : wanted is null ? 1 : 0;
        return new Claim(Math.Max(wanted ?? 0, minimum), minimum, weight);
    }

    private readonly record struct Claim(float Length, float Minimum, float Weight);

    private struct Totals
    {
        public float Wanted;
        public float Slack;
        public float Weight;
        public float WantedPerWeight;
        public float GrowingMinimum;

        public void Add(Claim claim)
        {
            if (claim.Weight > 0)
            {
                Weight += claim.Weight;
                WantedPerWeight = Math.Max(WantedPerWeight, claim.Length / claim.Weight);
                GrowingMinimum += claim.Minimum;
            }
            else
            {
                Wanted += claim.Length;
                Slack += claim.Length - claim.Minimum;
            }
        }
    }
}
