namespace Tessel.Hosting;

/// <summary>The operating systems that the engine can tell apart.</summary>
public enum PlatformKind
{
    Other,
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
}
