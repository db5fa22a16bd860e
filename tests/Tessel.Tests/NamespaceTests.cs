using Tessel.Testing;

namespace Tessel.Tests;

public class NamespaceTests
{
    private static readonly NamespaceMap Map = NamespaceMap.Read("Tessel");

    [Fact]
    public void EachNamespaceLivesInItsFolderAndImportsOnlyWhatTheArchitectureAllows() => Map.AssertHolds();

    [Theory]
    [InlineData("Hosting", "using Tessel.UI;\n\nnamespace Tessel.Hosting;\n")]
    [InlineData("Platform", """
        namespace Tessel.Platform;

        internal static class Wrong
        {
            public static object Canvas => new Tessel.UI.Canvas();
        }
        """)]
    public void AnImportThatGoesUpFromTheSeamIsNamedWithBothNamespaces(string folder, string source)
    {
        var problems = Map.Problems([.. Map.Sources, new SourceFile($"src/Tessel/{folder}/Wrong.cs", source)]);

        var problem = Assert.Single(problems);
        Assert.StartsWith($"Tessel.{folder} imports Tessel.UI (src/Tessel/{folder}/Wrong.cs)", problem);
    }

    [Fact]
    public void ANamespaceOrFolderThatTheArchitectureLacksIsNamed()
    {
        var problems = Map.Problems([
            .. Map.Sources,
            new SourceFile("src/Tessel/Extras/Extra.cs", "namespace Tessel.Extras;\n"),
            new SourceFile("src/Tessel/Hosting/Misplaced.cs", "namespace Tessel.Input;\n"),
        ]);

        Assert.Equal(2, problems.Count);
        Assert.Contains(
            problems, problem => problem.StartsWith("Tessel.Extras, declared in", StringComparison.Ordinal));
        Assert.Contains(problems, problem => problem.StartsWith(
            "src/Tessel/Hosting/Misplaced.cs declares Tessel.Input, but", StringComparison.Ordinal));
    }
}
