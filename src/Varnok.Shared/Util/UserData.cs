namespace Varnok.Shared.Util;

/// <summary>Where a program keeps its data unless it is told otherwise: under the user's data directory.</summary>
public static class UserData
{
    /// <summary>A folder of the user's data directory, which need not exist yet.</summary>
    public static string Folder(params ReadOnlySpan<string> names) => Path.Combine(
        [
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            .. names,
        ]);
}
