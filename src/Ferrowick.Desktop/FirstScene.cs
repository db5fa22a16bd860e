namespace Ferrowick.Desktop;

internal static class FirstScene
{
    public const string Name = "First";

    public static void Build() { }
}
