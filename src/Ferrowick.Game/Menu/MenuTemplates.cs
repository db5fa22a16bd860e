/*
 * Ties each menu component type to the method that builds it, through one call to Register. The
 * menu and the top panel are registered as screens, the other three as dialogs.
 */
using Ferrowick.Game.Theme;

namespace Ferrowick.Game.Menu;

/// <summary>The templates of the menu and of what opens over it.</summary>
internal static class MenuTemplates
{
    public static void Register()
    {
        ScreenTemplates.RegisterScreen<MainMenuScreen>(MainMenuScreenTemplate.Build);
        ScreenTemplates.RegisterScreen<TopPanel>(TopPanelTemplate.Build);
        ScreenTemplates.RegisterDialog<RulesPopup>(RulesPopupTemplate.Build);
        ScreenTemplates.RegisterDialog<SettingsScreen>(SettingsScreenTemplate.Build);
        ScreenTemplates.RegisterDialog<AgreementPopup>(AgreementPopupTemplate.Build);
    }
}
