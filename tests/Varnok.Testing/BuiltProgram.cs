using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Varnok.Testing;

/// <summary>Starts the programs that are built into the tests' folder.</summary>
public static class BuiltProgram
{
    /// <summary>Starts the program of a project, with all three of its streams redirected.</summary>
    public static Process Start(string project, params string[] arguments)
    {
        var fileName = OperatingSystem.IsWindows() ? $"{project}.exe" : project;
        return Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, fileName), arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,

            // By itself a program finds only a runtime that was installed for all users.
            Environment = { ["DOTNET_ROOT"] = Path.GetFullPath("../../..", RuntimeEnvironment.GetRuntimeDirectory()) },
        })!;
    }
}
