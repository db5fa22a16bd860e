/*
 * Lays out the result screen from fixed positions and hands ResultScreen the parts that it fills
 * and switches. Build places a win group with the score card, a failure caption, the name entry
 * and two buttons. Parts such as the crown carry clips that play when they are shown, so the
 * screen just activates them and needs no animation code.
 */
using Ferrowick.Game.Art;
using Ferrowick.Game.Theme;
using Tessel.Animation;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;

namespace Ferrowick.Game.Quiz;

/// <summary>Builds the <see cref="ResultScreen"/>.</summary>
internal static class ResultScreenTemplate
{
    // Longer than a valid name, so that the player gets to read why it is too long.
    private const int LongestInput = 24;

    public static void Build(ResultScreen screen)
    {
        var win = screen.AddRect("Win");
        win.AddCaption("result_title", LabelStyle.Title.At(40)).FillWidth(40).AtTop(44, 70).OnOneLine();
        AddCard(screen, win.AddPanel("Card").FillWidth(40).AtTop(128, 418));
        screen._win = win.SceneObject;
        // Takes the card's place, from 128 to 546, because SetResult shows the win group and hides
        // this caption.
        screen._fail = screen.AddCaption("result_failed", LabelStyle.Title).FillWidth(40).AtTop(128, 418)
            .Inactive().SceneObject;

        // Hangs on the screen and not on the win group, so that it stays when that group is
        // hidden. It starts 20 units below the card.
        AddNameEntry(screen, screen.AddRect("NameEntry").FillWidth(60).AtTop(566, 126));

        screen._goToMenuButton = screen.AddButton("common_menu", ButtonStyle.Go, screen.GoToMenu)
            .FillWidth(60).AtTop(706, 78).AsBackControl();
        screen._goToMenu = screen._goToMenuButton.SceneObject;
        screen.AddButton("menu_shop", ButtonStyle.Shop.Small, screen.GetRewards).Wide(240).AtTop(802, 60);
    }

    private static void AddCard(ResultScreen screen, BevelBox card)
    {
        var lines = card.AddRect("Lines").Fill(new Insets(20, 10, 20, 15)).AsColumn(alignment: Align.Center);

        var emblem = lines.AddRect("Emblem").Sized(128, 128);
        // Inactive until ShowRank finds a place among the first three. The pop plays at that
        // moment, even when the rank arrives after the screen is shown.
        screen._crown = Popping(emblem.AddIcon("Crown", Pictures.CrownWhite).Inactive());
        emblem.AddIcon("Workbench", IconLibrary.Shipped.Items["crafting_table"]).Sized(144, 144).SceneObject
            .Add<Understudy>(understudy => understudy.Lead = screen._crown);
        // The tints for the first, second and third place. ShowRank picks brass for lower places
        // too, but keeps the crown hidden there.
        screen._gold = Color.Hex(0xFFD23C);
        screen._silver = Color.Hex(0xDDE4EC);
        screen._brass = Color.Hex(0xD6843C);

        // Stays hidden until a rank has been handed over, so that no outdated place is shown while
        // it is awaited.
        var place = lines.AddRect("Place").Tall(48).AsRow(spacing: 8, alignment: Align.Center).Inactive();
        place.AddCaption("result_place", LabelStyle.Heading.At(27)).OnOneLine();
        screen._rankText = place.AddText("Rank", LabelStyle.Heading.At(27)).OnOneLine();
        screen._place = place.SceneObject;

        lines.AddCaption("result_score", LabelStyle.Note.At(19)).Tall(36).Aligned(Align.Bottom).OnOneLine();
        screen._scoreText = Popping(lines.AddText("Score", LabelStyle.Display.At(96)).Tall(122).OnOneLine());

        // Wake switches the arrow and the text but not the row, which keeps its height of 46 when
        // there is no record.
        var record = lines.AddRect("Record").Tall(46).AsRow(spacing: 8, alignment: Align.Center);
        screen._highScoreArrow = AddRecordArrow(record, card).SceneObject;
        screen._newRecordText = record.AddCaption("result_new_record", LabelStyle.Heading.At(27).In(Colors.FreeCell))
            .OnOneLine();
    }

    /// <summary>
    /// The arrow is shown for a record alone, so its clip can also set off the confetti, at 0.2 and
    /// thus shortly before the turn ends at 0.3. The emitter hangs on the card, which keeps it out
    /// of the row's layout.
    /// </summary>
    private static Image AddRecordArrow(UiRect row, BevelBox card)
    {
        var confetti = card.AddChild<ParticleEmitter>("Confetti", emitter => emitter.Burst = new()
        {
            Count = 60,
            Colors = [Colors.Accent, Colors.FreeCell, Colors.Shop, Colors.Text],
        });
        var arrow = row.AddIcon("Arrow", Glyphs.Arrow).Sized(22, 22);
        arrow.Color = Colors.FreeCell;
        return arrow.PlayingWhenShown(new Clip("Rise")
            .Track(arrow, Channels.Turn, (0, 0), (0.3f, 90, Ease.Overshoot))
            .Event(0.2f, confetti.Play));
    }

    /// <summary>
    /// Wake makes the field and the pencil usable just when the run has set a record.
    /// </summary>
    private static void AddNameEntry(ResultScreen screen, UiRect area)
    {
        area.AddCaption("result_your_name", LabelStyle.Note).FillWidth(6).AtTop(0, 28).Aligned(Align.Left).OnOneLine();

        var row = area.AddRect("Row").AtTop(30, 62).AsRow(spacing: 12);
        screen._name = row.AddInput("Name").Growing();
        // A name of 17 to 24 characters can be typed, and OnNameChanged then answers with the
        // length limits.
        screen._name.CharacterLimit = LongestInput;
        screen._name.Changed += _ => screen.OnNameChanged();
        screen._editNameButton = row.AddIconButton("Edit", Pictures.Pencil, screen.OnEditButton).Sized(62, 62);

        screen._errorLabel = area.AddText("Error", LabelStyle.Note.In(Colors.Streak)).AtBottom(0, 28).OnOneLine();
    }

    /// <summary>
    /// Returns the part itself, so that a call can be wrapped around the part's creation and its
    /// result stored in a field.
    /// </summary>
    private static T Popping<T>(T part) where T : Component =>
        part.PlayingWhenShown(new Clip("Pop").Track(part, Channels.Scale, (0, 0.4f), (0.35f, 1, Ease.Overshoot)));
}
