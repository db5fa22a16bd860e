/*
 * Builds the settings dialog: a title, a sound row and a button that closes it, just as the
 * panel's own close action does.
 */
using Ferrowick.Game.Art;
using Ferrowick.Game.Theme;
using Tessel.UI;

namespace Ferrowick.Game.Menu;

/// <summary>Builds the <see cref="SettingsScreen"/>.</summary>
internal static class SettingsScreenTemplate
{
    public static void Build(SettingsScreen screen)
    {
        var panel = screen.AddDialogPanel(onClose: screen.Close);
        panel.AddCaption("settings_title", LabelStyle.Heading);

        // The height fits both parts: the caption spans 12 to 46, the control 116 - 12 - 52 = 52
        // to 104.
        var sound = panel.AddRow("Sound", height: 116);
        sound.AddCaption("settings_sound", LabelStyle.Body).FillWidth(16).AtTop(12, 34).OnOneLine();
        var volume = sound.AddRect("Control").FillWidth(16).AtBottom(12, 52).AsRow(spacing: 14);
        volume.AddIcon("Quiet", Pictures.SpeakerOff).Sized(32, 32);
        screen._soundSlider = volume.AddSlider("Volume");
        volume.AddIcon("Loud", Pictures.Speaker).Sized(32, 32);

        panel.AddButton("common_ok", ButtonStyle.Go, screen.Close);
    }
}
