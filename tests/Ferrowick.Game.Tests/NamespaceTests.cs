using Tessel.Testing;

namespace Ferrowick.Game.Tests;

public class NamespaceTests
{
    private static readonly NamespaceMap Map = NamespaceMap.Read("Ferrowick.Game");

    [Fact]
    public void EachNamespaceLivesInItsFolderAndImportsOnlyWhatTheArchitectureAllows() => Map.AssertHolds();

    [Theory]
    [InlineData("Recipes", "Quiz")]
    [InlineData("Ads", "Startup")]
    [InlineData("Theme", "Menu")]
    [InlineData("Menu", "Startup")]
    public void AnImportAgainstTheDirectionIsNamedWithBothNamespaces(string from, string to)
    {
        var path = $"src/Ferrowick.Game/{from}/Wrong.cs";
        var source = $"using Ferrowick.Game.{to};\n\nnamespace Ferrowick.Game.{from};\n";

        var problem = Assert.Single(Map.Problems([.. Map.Sources, new SourceFile(path, source)]));

        Assert.StartsWith($"Ferrowick.Game.{from} imports Ferrowick.Game.{to} ({path})", problem);
    }

    [Fact]
    public void ATypeNamedFromTheGamesNamespaceIsAnImportToo()
    {
        const string path = "src/Ferrowick.Game/Recipes/Wrong.cs";
        const string source = """
            namespace Ferrowick.Game.Recipes;

            internal static class Wrong
            {
                public const int Stacks = Quiz.GuessRecipeRound.NUMBER_OF_SUGGESTED_ITEMS;
            }
            """;

        var problem = Assert.Single(Map.Problems([.. Map.Sources, new SourceFile(path, source)]));

        Assert.StartsWith($"Ferrowick.Game.Recipes imports Ferrowick.Game.Quiz ({path})", problem);
    }

    [Fact]
    public void ScreensMayOpenOneAnother()
    {
        var source = "using Ferrowick.Game.Shop;\n\nnamespace Ferrowick.Game.Quiz;\n";

        Assert.Empty(Map.Problems([.. Map.Sources, new SourceFile("src/Ferrowick.Game/Quiz/Fine.cs", source)]));
    }
}
