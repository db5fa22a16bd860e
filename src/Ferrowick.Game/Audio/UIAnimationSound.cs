using Tessel.Scenes;

namespace Ferrowick.Game.Audio;

/// <summary>Lets the events of its object's clips play the sounds of the get-ready sequence.</summary>
public sealed class UIAnimationSound : Component
{
    public void AnimationEvent_OnGetReady() => FerrowickAudio.Instance?.OnGetReady();

    public void AnimationEvent_OnStart() => FerrowickAudio.Instance?.OnQuizStart();
}
