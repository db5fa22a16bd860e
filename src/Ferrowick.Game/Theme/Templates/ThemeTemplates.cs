/*
 * Registers builders by resource path for the screen manager, the backdrop, the status line and
 * the message boxes.
 */
using Ferrowick.Game.Widgets;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.UI;
using VarnokLib.Utils;

namespace Ferrowick.Game.Theme;

/// <summary>The templates that belong to no one feature.</summary>
public static class ThemeTemplates
{
    public static void Register()
    {
        Resources.RegisterPlainTemplate(Singletons.PathOf<Gui>(), GuiTemplate.Build);
        ScreenTemplates.RegisterLayer<Background>(static background => background.AddBackdrop());
        // A layer, since the strip adds the banner's height itself; inside a screen's root it
        // would count twice.
        ScreenTemplates.RegisterLayer<GenericStatusMessage>(StatusMessageTemplate.Build);
        MessageBoxTemplates.Register();
    }
}
