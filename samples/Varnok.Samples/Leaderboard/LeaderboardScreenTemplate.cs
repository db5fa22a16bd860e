/*
 * Builds the leaderboard screen in code and wires its parts into a LeaderboardScreen. Build lays
 * out a header, three boards made by AddBoard, and the debug panel. Each board holds a row for the
 * player's own record, made by AddItem, and a scroll view for the others. The debug panel resolves
 * the social network mediator from the container, so that must be registered before the screen is
 * built.
 */
using System.Numerics;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;
using TesselDI;
using Varnok.Samples.Look;
using VarnokLib.Leaderboard;

namespace Varnok.Samples.Leaderboard;

/// <summary>Builds the library's leaderboard screen: three boards above the debug panel.</summary>
internal static class LeaderboardScreenTemplate
{
    private const float RowHeight = 32;
    private const float HeadingHeight = 34;
    private const int RowRadius = 5;

    private static readonly Sprite RowShape = Sprite.Rounded(RowRadius);
    private static readonly Texture DefaultAvatar = Texture.FromDrawing(64, 64, DrawSilhouette);

    public static SceneObject Build(Transform? parent)
    {
        var screen = UiRect.Create("Leaderboard", parent).SceneObject.Add<LeaderboardScreen>();
        var sheet = screen.AddSheet();

        var header = sheet.AddControlRow("Header");
        header.AddText("Title", "Honor points", Plain.TitleSize, weight: FontWeight.Bold).Growing();
        header.AddButton("Refresh", Plain.Quiet, screen.UpdateData).Wide(104);
        header.AddButton("Close", Plain.Quiet, screen.Close).Wide(84).AsBackControl();

        // The shares are 3, 3 and 2, so the friends' board gets 2/8, a quarter, of the height that
        // the boards divide among them.
        screen.GlobalBoard = AddBoard(sheet, "Global", heightShare: 3);
        screen.ChunkBoard = AddBoard(sheet, "League", heightShare: 3);
        screen.FriendsBoard = AddBoard(sheet, "Friends", heightShare: 2);
        AddDebugPanel(sheet, screen);
        return screen.SceneObject;
    }

    /// <summary>
    /// Returns the parts in the order that the screen's board properties take them: the player's
    /// own row, the parent for the other rows, and the loading note, which starts inactive.
    /// </summary>
    private static (LeaderboardScreenItem, Transform, SceneObject) AddBoard(
        Component sheet, string title, float heightShare)
    {
        var card = sheet.AddCard(title).Growing(heightShare);
        card.AddText("Heading", title, weight: FontWeight.Bold).FillWidth(Plain.Gap).AtTop(0, HeadingHeight);
        var loading = card.AddNote("Loading", "Loading…").AtRight(Plain.Gap, 120).AtTop(0, HeadingHeight).Inactive();
        loading.Alignment = Align.Right;

        var playerItem = AddItem(card.AddRect("Own").FillWidth(Plain.Gap).AtTop(HeadingHeight, RowHeight));
        // The list starts below the heading and the player's own row: 34 + 32 + 8 = 74 from the
        // top of the card.
        var rows = card.AddScrollView("Rows", spacing: 2)
            .Fill(new Insets(Plain.Gap, HeadingHeight + RowHeight + 8, Plain.Gap, Plain.Gap));
        return (playerItem, rows.Content, loading.SceneObject);
    }

    private static LeaderboardScreenItem AddItem(Component parent)
    {
        var row = parent.AddImage("Row", RowShape, Plain.Accent).Tall(RowHeight);
        var item = row.SceneObject.Add<LeaderboardScreenItem>();
        item.IsMyRecord = true;
        item.AvatarLoadingEnabled = true;
        item.MyRecordIndication = row.AddOutline("Mine", Plain.Highlight, width: 2, RowRadius).Inactive().SceneObject;

        var avatar = row.AddChild<RawImage>("Avatar", image => image.Texture = DefaultAvatar).AtLeft(48, 24).Tall(24);
        item.WireAvatar(avatar, DefaultAvatar);
        // These texts stand in the row until a record is put into it. The cells have fixed places:
        // rank from 4 to 38, avatar from 48 to 72, name from 82 to 312 and league from 320 to 400.
        // Widening one means moving those to its right.
        item.WireTexts(
            AddCell(row, "Rank", "–", Align.Right).AtLeft(4, 34),
            AddCell(row, "Name", "You are not on this board", Align.Left).AtLeft(82, 230),
            AddCell(row, "Score", "", Align.Right).AtRight(Plain.Gap, 72));
        item.WireLeague(AddCell(row, "League", "", Align.Left).AtLeft(320, 80), icon: null);
        return item;
    }

    private static Label AddCell(Component row, string name, string text, Vector2 alignment)
    {
        // Wrapping is off because a second line would not fit the fixed row height.
        var cell = row.AddText(name, text, size: 16);
        (cell.Alignment, cell.Wraps) = (alignment, false);
        return cell;
    }

    private static void AddDebugPanel(Component sheet, LeaderboardScreen screen)
    {
        var network = ContainerHolder.Container.Resolve<LeaderboardToSocialNetworkMediator>()!;
        var panel = sheet.AddCard("Debug").AsColumn(Plain.Gap, Plain.Gap);
        var player = panel.AddControlRow("Player");
        var name = player.AddInput("Name", network.UserName);
        var socialId = player.AddInput("Social id", network.PlayerSocialId);

        var posting = panel.AddControlRow("Posting");
        var league = posting.AddInput("League index", "");
        league.Placeholder.Text = "your own";
        // The score input is created inside this call, after the league input, so the row reads
        // league index, score, button.
        screen.WireDebugInputs(posting.AddInput("Score", "100"), name, socialId, league);
        posting.AddButton("Post score", Plain.Accent, screen.PostPlayerScore);
    }

    /// <summary>
    /// Draws on the 64 by 64 avatar. The head spans 12 to 36 from the top; the shoulders are a
    /// circle centred on the lower edge, so just its upper half shows, from 40 down.
    /// </summary>
    private static void DrawSilhouette(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = Plain.Muted, IsAntialias = true };
        canvas.Clear(Plain.Card);
        canvas.DrawCircle(32, 24, 12, paint);
        canvas.DrawCircle(32, 64, 24, paint);
    }
}
