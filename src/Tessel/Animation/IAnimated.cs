namespace Tessel.Animation;

/// <summary>Something that the <see cref="AnimationSystem"/> moves on in every frame.</summary>
internal interface IAnimated
{
    /// <summary>Moves on by one frame. False means that it has nothing more to do.</summary>
    bool Advance();

    /// <summary>Ends the animation where it stands; also called when <see cref="Advance"/> has thrown.</summary>
    void Stop();
}
