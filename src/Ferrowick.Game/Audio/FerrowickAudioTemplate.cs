/*
 * Builds an object with an AudioSource and a FerrowickAudio, and gives the player its sounds by
 * their names in the SoundBank.
 */
using Ferrowick.Game.Audio.Synthesis;
using Tessel.Audio;
using Tessel.Scenes;

namespace Ferrowick.Game.Audio;

/// <summary>Builds the sound player, which the first scene must hold before anything applies the volume.</summary>
public static class FerrowickAudioTemplate
{
    public static SceneObject Create(SoundBank sounds) => SceneObject.Build(nameof(FerrowickAudio), null, root =>
    {
        // FerrowickAudio requires this source on its own object when it wakes, so it is added
        // first.
        root.Add<AudioSource>();
        root.Add<FerrowickAudio>(audio =>
        {
            // Find returns null for an unknown name and Play ignores null, so a misspelt name here
            // gives silence and no error.
            audio.UI_ButtonClick = sounds.Find("button_click");
            audio.UI_CraftButtonClick = sounds.Find("craft_click");
            audio.UI_QuizStart = sounds.Find("quiz_start");
            audio.UI_GetReady = sounds.Find("get_ready");
            audio.UI_QuizEnd = sounds.Find("quiz_end");
            audio.UI_Success = sounds.Find("success");
            audio.UI_Fail = sounds.Find("fail");
            audio.UI_FailedRecipe = sounds.Find("failed_recipe");
            audio.UI_AdsDisabled = sounds.Find("ads_disabled");
        });
    });
}
