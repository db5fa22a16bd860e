/*
 * Builds the widgets of FailedRecipeScreen and stores in its fields those that the screen's Wake
 * fills or switches, so Build has to run before Wake. The offer and the answer are separate
 * containers laid over the same area, and the screen keeps one of them active at a time. The
 * buttons call straight back into the screen's WatchAd and GoToMenu.
 */
using Ferrowick.Game.Art;
using Ferrowick.Game.Quiz.Crafting;
using Ferrowick.Game.Theme;
using Tessel.Animation;
using Tessel.Scenes;
using Tessel.UI;

namespace Ferrowick.Game.Quiz;

/// <summary>The item's name above a panel that holds first the offer and then, in its place, the recipe.</summary>
internal static class FailedRecipeScreenTemplate
{
    /// <summary>
    /// Both panels start here, so the answer appears just where the offer was. The name above
    /// starts at 230 - 110 = 120 and is 100 high, which leaves a gap of 10.
    /// </summary>
    private const float PanelTop = 230;

    public static void Build(FailedRecipeScreen screen)
    {
        screen.AddTitleBar(screen.GoToMenu).Localized("failed_recipe_title");
        screen.recipeName = screen.AddText("RecipeName", LabelStyle.Title.In(Colors.Accent))
            .FillWidth(Metrics.Margin).AtTop(PanelTop - 110, 100);
        screen.failContainer = AddOffer(screen);
        screen.answerContainer = AddAnswer(screen);
    }

    private static SceneObject AddOffer(FailedRecipeScreen screen)
    {
        var offer = screen.AddRect("Offer");
        var panel = offer.AddPanel("Panel").FillWidth(Metrics.Margin).AtTop(PanelTop, CraftingBlocks.TableHeight);
        screen.failedRecipe = panel.AddItemSlot("Item", iconSide: 144).Wide(176).AtTop(34, 176);
        screen.failedRecipe.AddRing("Ring", Colors.Accent);
        panel.AddCaption("failed_recipe_offer", LabelStyle.Body).FillWidth(40).AtBottom(20, 96);

        offer.AddButton("failed_recipe_watch", ButtonStyle.Go, screen.WatchAd)
            .WithIcon(Pictures.VideoAd).Wide(400).AtBottom(216, 76);
        offer.AddButton("NoThanks", ButtonStyle.Plain.Small, screen.GoToMenu).Wide(280).AtBottom(136, 60);
        return offer.SceneObject;
    }

    private static SceneObject AddAnswer(FailedRecipeScreen screen)
    {
        var answer = screen.AddRect("Answer");
        // The call fills the screen's answerGrid directly, in the cell order that LayOut indexes.
        var table = answer.AddCraftingTable(out screen.answerGrid, out var resultPlace)
            .AtTop(PanelTop, CraftingBlocks.TableHeight);
        screen.result = resultPlace.AddItemSlot("Item", CraftingBlocks.ResultIconSide);
        screen.result.AddRing("Ring", Colors.Accent);
        // The table sits in the answer container, which Wake switches off, so the clip plays when
        // Reveal switches it on.
        table.PlayingWhenShown(new Clip("Reveal").Track(table, Channels.Scale, (0, 0.8f), (0.3f, 1, Ease.Overshoot)));

        answer.AddCaption("failed_recipe_answer", LabelStyle.Body).FillWidth(40).AtBottom(256, 60);
        answer.AddButton("common_menu", ButtonStyle.Go, screen.GoToMenu).Wide(400).AtBottom(160, 76);
        return answer.SceneObject;
    }
}
