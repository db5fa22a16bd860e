/*
 * Shows message boxes from several templates on a ScreenStage and checks what the player sees and
 * which action a click runs. Question builds a definition whose button actions write to _answers;
 * Show opens it and lets the stage settle. A box may be reused by the next Show, so leftovers of
 * the previous definition are checked as well.
 */
using Ferrowick.Game.Art;
using Ferrowick.Game.Theme;
using Tessel;
using Tessel.Graphics;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;
using VarnokLib.UI;

namespace Ferrowick.Game.Tests.Theme;

public sealed class MessageBoxTemplatesTests : IDisposable
{
    private readonly ScreenStage _stage = new();
    private readonly List<string> _answers = [];

    public void Dispose() => _stage.Dispose();

    [FreshTheory]
    [InlineData(MessageBoxTemplates.Plain)]
    [InlineData(MessageBoxTemplates.WithPlayerId)]
    [InlineData(MessageBoxTemplates.AdOffer)]
    [InlineData(GenericMessageBoxDef.DefaultPrefabName)]
    public void ShowsExactlyWhatItIsGivenAlsoWhenReused(string template)
    {
        // Markup and unbalanced braces must reach the screen as plain characters; parsing or
        // formatting this text would change it or throw.
        const string Outside = "<b>{0}</b> <color=#FF0000>{";
        GenericMessageBoxScreen.DefaultPrefabOverride = "";
        var full = Question(template);
        (full.Description, full.Icon) = (Outside, Pictures.Heart.Name);

        var box = Show(full);
        Assert.Equal(["Sure?", Outside, "Yes", "No"], _stage.ShownTexts);
        Assert.Empty(Scene.FindAll<RichLabel>());
        Assert.Equal("heart", _stage.Find<Image>("Panel/Icon").OverrideSprite?.Name);
        var fullHeight = PanelBox.Size.Y;
        _stage.Click("ButtonB");

        // The same instance comes back with less to show: the texts and buttons left unset and the
        // unknown icon must disappear, and the panel must shrink.
        Assert.Same(box, Show(new GenericMessageBoxDef { Caption = "Wait", Icon = "unknown", Prefab = template }));
        Assert.Equal(["Wait"], _stage.ShownTexts);
        Assert.Null(Scene.Find("Panel/Icon"));
        Assert.True(PanelBox.Size.Y < fullHeight / 2);
        Assert.Equal(["B"], _answers);
    }

    [FreshFact]
    public void ATapAnywhereCountsOnlyBesideTheButtonsAndOnlyIfAskedFor()
    {
        var question = Question(MessageBoxTemplates.AdOffer);
        Show(question);
        _stage.Engine.Click(10, 10);
        _stage.Click("ButtonA");

        // From here a click on ButtonA still adds only A, while one on the description or at (10,
        // 10) adds tap. The earlier click at (10, 10), without this action, added nothing, which
        // gives A, A, tap, tap.
        question.TapAnywhereAction = () => _answers.Add("tap");
        foreach (var target in new[] { "ButtonA", "Description" })
        {
            Show(question);
            _stage.Click(target);
        }

        Show(question);
        _stage.Engine.Click(10, 10);

        Assert.Equal(["A", "A", "tap", "tap"], _answers);
        Assert.False(_stage.Gui.AnyVisibleDialog);
    }

    /// <summary>
    /// A short id other than 0 comes first, then the player id in lower case.
    /// </summary>
    [FreshTheory]
    [InlineData(4711, "0a1b2c3d-0000-4000-8000-00000000000f", "ID: 4711")]
    [InlineData(0, "0A1B2C3D-0000-4000-8000-00000000000F", "ID: 0a1b2c3d-0000-4000-8000-00000000000f")]
    [InlineData(0, "00000000-0000-0000-0000-000000000000", "ID: 2fe90d9c33ad85a1")] // The device id's hash.
    public void TheIdentityLineShowsTheBestIdKnown(int shortId, string playerId, string line)
    {
        (_stage.Player.ShortId, _stage.Player.PlayerId) = (shortId, Guid.Parse(playerId));

        Show(new GenericMessageBoxDef { Prefab = MessageBoxTemplates.WithPlayerId, ShowIdentity = true });

        Assert.Equal(line, _stage.Find<Label>("Identity").Text);
    }

    [FreshFact]
    public void AStackTraceStaysInsideTheWindowAndScrollsToItsEnd()
    {
        var worst = Question(MessageBoxTemplates.WithPlayerId);
        worst.Caption = "A caption that is long enough to need two lines";
        // 200 lines of 153 characters overflow the window, so the text has to scroll.
        worst.Description = string.Join('\n', Enumerable.Repeat("at " + new string('x', 150), 200));
        (worst.Icon, worst.ShowIdentity) = (Pictures.Warning.Name, true);
        Show(worst);

        Assert.True(PanelBox.Min.Y >= Metrics.BannerHeight);
        Assert.True(_stage.Find<UiRect>("Plaque").WorldRect.Max.Y <= Metrics.CanvasHeight);
        var (window, text) = (_stage.Find<UiRect>("Description"), _stage.Find<Label>("Description/Text"));
        Assert.True(text.FittedFontSize >= 15);

        // A scroll this large must stop at the end of the text, where the two Min.Y edges meet.
        _stage.Engine.Scroll(_stage.Engine.PointOn(window), -10_000);
        Assert.Equal(window.WorldRect.Min.Y, text.UiRect.WorldRect.Min.Y, tolerance: 1);
    }

    [FreshFact]
    public void TheDimmerIsQuickEvenWhileGameTimeStandsAndCoversALiftedRow()
    {
        var row = _stage.Gui.Canvas.AddBox("Row", Colors.Plain).AtTop(0, 40);
        row.SceneObject.Add<Canvas>(canvas => canvas.SortingOrder = 120);
        // With game time stopped, the fade can only finish if it runs on unscaled time.
        Time.Scale = 0;
        _stage.Settle();
        var undimmed = _stage.Engine.PixelAt(row);

        // Calls Show directly, as the helper would settle the stage before the quarter second is
        // measured.
        GenericMessageBoxScreen.Show(Question(MessageBoxTemplates.Plain));
        _stage.Engine.RunFor(0.25);

        Assert.Equal(1, _stage.Gui.PopUpBackgroundInstance.CurrentAlpha);
        Assert.True(_stage.Engine.PixelAt(row).Blue < undimmed.Blue / 2);
    }

    [FreshFact]
    public void DestroyingAnUnclosableBoxQuits()
    {
        // CantClose does not hold off Gui.Close; the application quits once the box is gone.
        _stage.Gui.Close(Show(new GenericMessageBoxDef { CantClose = true }).SceneObject);

        Assert.True(Application.IsQuitting);
    }

    private Rect PanelBox => _stage.Find<UiRect>("Panel").WorldRect;

    private GenericMessageBoxDef Question(string template) => new()
    {
        Caption = "Sure?",
        Description = "Think twice.",
        ButtonALabel = "Yes",
        ButtonBLabel = "No",
        ButtonAAction = () => _answers.Add("A"),
        ButtonBAction = () => _answers.Add("B"),
        Prefab = template,
    };

    private GenericMessageBoxScreen Show(GenericMessageBoxDef def)
    {
        var box = GenericMessageBoxScreen.Show(def)!;
        // Callers measure and click at once, so the layout must have settled before the box is
        // returned.
        _stage.Settle();
        return box;
    }
}
