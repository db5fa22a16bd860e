namespace Tessel.Animation;

/// <summary>Moves the running tweens, clips and particles on, in the order they were started.</summary>
internal sealed class AnimationSystem : EngineSystem
{
    private readonly List<IAnimated> _running = [];
    private readonly HashSet<IAnimated> _members = [];

    /// <summary>Advances an animation from now until it has nothing more to do. Adding it twice does no harm.</summary>
    public static void Run(IAnimated animation)
    {
        var system = Engine.GetSystem<AnimationSystem>();
        if (system._members.Add(animation))
            system._running.Add(animation);
    }

    public static float FrameSeconds(bool usesRealTime) => usesRealTime ? Time.UnscaledDeltaSeconds : Time.DeltaSeconds;

    protected internal override void Animate()
    {
        // Those that a callback starts meanwhile are appended, and wait for the next frame.
        var count = _running.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var animation = _running[i];
            if (TryAdvance(animation))
                _running[kept++] = animation;
            else
                _members.Remove(animation);
        }

        _running.RemoveRange(kept, count - kept);
    }

    private static bool TryAdvance(IAnimated animation)
    {
        try
        {
            return animation.Advance();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            animation.Stop();
            return false;
        }
    }
}
