using Tessel.Scenes;
using Tessel.UI;
using TesselDI;
using Varnok.Samples.Look;
using VarnokLib.Leaderboard;
using VarnokLib.UI;

namespace Varnok.Samples.Leaderboard;

/// <summary>Builds the scene of the sample leaderboard, which lies behind the screen until that is closed.</summary>
internal static class LeaderboardExampleTemplate
{
    public static void Build()
    {
        Resources.RegisterTemplate(Gui.PathOf(TaskInitScene.ScreenTemplate), LeaderboardScreenTemplate.Build);

        var page = Plain.CreatePage("Leaderboard example", "The library’s ready-made screen, against a game server.");
        var open = page.AddButton("Open", Plain.Accent, OpenScreen).Tall(Plain.ControlHeight);
        open.IsInteractable = false;
        LogView.AddTo(page);

        new SceneObject(nameof(Initializer)).Add<Initializer>().OnInitComplete += () =>
        {
            open.IsInteractable = true;

            // The screen asks by itself only when it is shown again.
            Scene.FindFirst<LeaderboardScreen>()!.UpdateData();
        };
    }

    private static void OpenScreen() => ContainerHolder.Container.Resolve<Gui>()!
        .Show<LeaderboardScreen>(TaskInitScene.ScreenTemplate, GuiScreenType.Dialog);
}
