namespace TesselDI;

/// <summary>An object that wants to know when its dependency fields have been filled.</summary>
public interface IDependent
{
    void OnInjected();
}
