namespace TesselDI.Base;

/// <summary>Says whether start-up is over.</summary>
public static class GameInitState
{
    /// <summary>While this is false, an <see cref="InitableBehaviour"/> that starts holds itself back.</summary>
    public static bool InitComplete { get; set; }
}
