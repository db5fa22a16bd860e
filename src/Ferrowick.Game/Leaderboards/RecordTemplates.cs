using Ferrowick.Game.Art;
using Ferrowick.Game.Theme;
using Tessel.Animation;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Game.Leaderboards;

/// <summary>The three shapes of a <see cref="Record"/>. Where they take a place, it counts from 0.</summary>
internal static class RecordTemplates
{
    public const float RowHeight = 46;
    public const float PlaceWidth = 64;
    public const float ScoreWidth = 96;
    public const float ScoreMargin = 14;

    private const float StepWidth = 156;

    private static readonly (Sprite Crown, Color Metal, float StepHeight, float StepSide)[] Medals =
    [
        (Pictures.CrownGold, Colors.Accent, 132, 0),
        (Pictures.CrownSilver, Color.Hex(0xB9C4D1), 104, -1),
        (Pictures.CrownBronze, Color.Hex(0xD08A4E), 82, 1),
    ];

    /// <summary>A row of the board's list. It hangs from its top edge, by which it is pinned.</summary>
    public static SceneObject BuildListRow(Transform? parent)
    {
        var root = UiRect.Create("Row", parent).Tall(RowHeight).Pivoted(Align.Top);
        var record = root.AsLine(out var highlight);
        record._content.Pivoted(Align.Top);
        record._dots = highlight;
        highlight.AddRing("Ring", Colors.Accent).Fill();
        record._place = record._content.AddText<RichLabel>("Place", LabelStyle.Strong.At(20))
            .AtLeft(0, PlaceWidth).OnOneLine();
        return root.SceneObject;
    }

    /// <summary>The faint trace of a row, which shows where a record will go.</summary>
    public static RoundedBox AddVacancy(this Component parent) =>
        parent.AddBox("Vacancy", Colors.Row.WithAlpha(0.45f), Metrics.SlotRadius);

    /// <summary>A row with a crown for its place, hidden until it is filled.</summary>
    public static Record AddCrownedRow(this Component parent, int place)
    {
        var record = parent.AddRect($"Place {place + 1}").AsLine(out var highlight);
        record._iAmBest = highlight;
        record._content.AddIcon("Crown", Medals[place].Crown).AtLeft(16, 32).Tall(32);
        return record.Inactive();
    }

    /// <summary>A step of the podium below the player's crown and name. The best stands in the middle.</summary>
    public static Record AddPodiumStep(this Component parent, int place)
    {
        var (crown, metal, height, side) = Medals[place];
        var root = parent.AddRect($"Place {place + 1}").Wide(StepWidth).Shifted(right: side * (StepWidth + 4));
        var record = root.SceneObject.Add<Record>();
        var content = record._content = root.AddRect("Content");

        // Its rounded foot is sunk behind the panel that it stands on.
        var step = content.AddBox("Step", metal, Metrics.SlotRadius)
            .AtBottom(-Metrics.SlotRadius, height + Metrics.SlotRadius);
        step.AddBox("Front", metal.Darker(0.32f)).Fill(new Insets(0, 30, 0, 0));
        step.AddText("Place", LabelStyle.Strong.In(Colors.Ink), $"{place + 1}").AtTop(0, 30).Shadow = default;
        record._score = step.AddText<RichLabel>("Score", LabelStyle.Title.At(place == 0 ? 40 : 30))
            .Fill(new Insets(8, 30, 8, Metrics.SlotRadius)).OnOneLine();

        record._name = content.AddName(LabelStyle.Strong.At(20)).FillWidth(6).AtBottom(height + 3, 44);
        var crownSide = place == 0 ? 80 : 64;
        var icon = content.AddIcon("Crown", crown).Wide(crownSide).AtBottom(height + 40, crownSide);
        var delaySeconds = 0.1f * (Medals.Length - place);
        icon.PlayingWhenShown(new Clip("Pop")
            .Track(icon, Channels.Scale, (0, 0), (delaySeconds, 0), (delaySeconds + 0.3f, 1, Ease.Overshoot)));

        var badge = content.AddBox("You", Colors.Go, radius: 12).Wide(64).AtBottom(height + 34 + crownSide, 25);
        badge.AddCaption("leaders_you", LabelStyle.Strong.At(15)).FillWidth(6).OnOneLine();
        record._iAmBest = badge;
        record.ClearTop();
        return record;
    }

    private static Record AsLine(this UiRect root, out RoundedBox highlight)
    {
        var record = root.SceneObject.Add<Record>();
        var content = record._content = root.AddRow("Content").Fill().UiRect;
        highlight = content.AddBox("Highlight", Colors.Plain, Metrics.SlotRadius).Inactive();
        record._name = content.AddName(LabelStyle.Body)
            .Fill(new Insets(PlaceWidth, 0, ScoreWidth + ScoreMargin + 8, 0)).Aligned(Align.Left);
        record._score = content.AddText<RichLabel>("Score", LabelStyle.Strong)
            .AtRight(ScoreMargin, ScoreWidth).Aligned(Align.Right).OnOneLine();
        return record;
    }

    private static RichLabel AddName(this Component parent, LabelStyle style)
    {
        var label = parent.AddText<RichLabel>("Name", style);

        // Names are typed by other players.
        label.ReadsMarkup = false;
        return label;
    }
}
