namespace TesselDI.Base;

/// <summary>A component that wants to be told when start-up is over.</summary>
public interface IInitable
{
    /// <summary>Lower values are told first.</summary>
    int Priority { get; }

    void OnInitDone();
}
