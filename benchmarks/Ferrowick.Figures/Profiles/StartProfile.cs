using System.Reflection.Metadata;
using Tessel.Testing;

namespace Ferrowick.Figures.Profiles;

/// <summary>
/// Records the methods that the game runs as a player meets it, and writes them as the profile by which the publish
/// compiles ahead of time. The game runs with its compiled code set aside, so that the runtime's compiler lists every
/// method as it compiles it: a first start to the agreement and a returning start to the menu in each mode, and then
/// a round and a drag.
/// </summary>
internal static class StartProfile
{
    public static void Record(VirtualScreen screen, string publishFolder, string output)
    {
        using var lists = new TempFolder();
        using var build = new Build(screen, publishFolder);
        var count = 0;
        IReadOnlyDictionary<string, string> Listing() => new Dictionary<string, string>
        {
            ["DOTNET_ReadyToRun"] = "0",
            ["DOTNET_JitDisasmSummary"] = "1",
            ["DOTNET_JitStdOutFile"] = Path.Combine(lists.Path, $"{++count}.txt"),
        };

        foreach (var mode in WindowFigures.Modes)
        {
            using (var player = new TempFolder())
            using (build.Start(mode, player, Listing()))
                Thread.Sleep(WindowFigures.Settling);

            // The first start to the menu writes the start-up profile that the second one goes by.
            using var returning = Build.AgreedPlayer();
            using (build.Start(mode, returning, Listing()))
                Thread.Sleep(WindowFigures.Settling);
            using var launch = build.Start(mode, returning, Listing());
            Thread.Sleep(WindowFigures.Settling);
            if (mode != ServerMode.Local)
                continue;
            DisplayPointer.Click("Ferrowick", WindowFigures.PlayButton);
            Thread.Sleep(WindowFigures.Settling);
            DisplayPointer.Drag("Ferrowick", WindowFigures.DragPath(), WindowFigures.DragStepSeconds);
        }

        var compiled = Directory.EnumerateFiles(lists.Path).SelectMany(File.ReadLines);
        var summary = Write(JitName.ReadList(compiled), build.GameFolder, output);
        Console.WriteLine(summary);
    }

    /// <summary>
    /// Writes the methods of the game's own assemblies among those named, with the platform calls that they make, and
    /// says how many it found.
    /// </summary>
    public static string Write(IEnumerable<JitName> names, string gameFolder, string output)
    {
        var framework = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        using var assemblies = new CompiledAssemblies(
            Directory.EnumerateFiles(gameFolder, "*.dll"), Directory.EnumerateFiles(framework, "*.dll"));
        var writer = new ProfileWriter();
        var missing = new List<JitName>();
        var platformCalls = new List<(MetadataReader Reader, MethodDefinitionHandle Method)>();
        var seen = new HashSet<(MetadataReader Reader, MethodDefinitionHandle Method)>();
        foreach (var name in names.OrderBy(name => name.ToString(), StringComparer.Ordinal))
        {
            var owners = assemblies.Compiled(name.TypeName);
            if (owners.Count == 0)
                continue;
            var typeArguments = name.TypeArguments.Select(a => TypeArgument.Parse(a, assemblies)).ToList();
            var methodArguments = name.MethodArguments.Select(a => TypeArgument.Parse(a, assemblies)).ToList();
            var methods = owners.SelectMany(owner => CompiledAssemblies
                    .Methods(owner.Reader, owner.Type, name.MethodName, name.ParameterCount, name.MethodArguments.Count)
                    .Select(method => (owner.Reader, Method: method)))
                .ToList();
            if (methods.Count == 0 || typeArguments.Contains(null) || methodArguments.Contains(null))
            {
                missing.Add(name);
                continue;
            }

            foreach (var (reader, method) in methods)
            {
                writer.Add(reader, method, typeArguments!, methodArguments!);
                platformCalls.AddRange(assemblies.PlatformCalls(reader, method).Where(seen.Add));
            }
        }

        foreach (var (reader, call) in platformCalls)
            writer.Add(reader, call, [], []);

        writer.Write(output, Path.GetFileNameWithoutExtension(output));
        missing = [.. missing.Distinct()];
        return $"{writer.Count} methods written to {output}; not found: {missing.Count}"
            + string.Concat(missing.Select(name => $"\n  {name}"));
    }
}
