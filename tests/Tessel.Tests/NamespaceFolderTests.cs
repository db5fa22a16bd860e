/*
 * Compares the namespaces that source files declare with the folder tables in
 * docs/architecture.md. One test reads the real table and sources of each named project; the other
 * parses a small made-up table and gives Problems made-up files, to show that mismatches are found
 * in both directions.
 */
using Tessel.Testing;

namespace Tessel.Tests;

public class NamespaceFolderTests
{
    /// <summary>
    /// `Kept` is the sound row apart from one stray file, `Gone` has no file that declares it, and
    /// `Spread` names a folder where none does. The heading selects the project's section.
    /// </summary>
    private const string Fixture = """
        ### `Sample`

        | Namespace | Folders | Holds |
        |---|---|---|
        | `Kept` | `src/Sample/A/`, `src/Sample/B/` | What callers know |
        | `Gone` | `src/Sample/A/` | Nothing any more |
        | `Spread` | `src/Sample/A/`, `src/Sample/C/` | One folder too many |

        ## Next
        """;

    [Theory]
    [InlineData("Varnok.Shared")]
    [InlineData("Varnok.Client")]
    [InlineData("Tessel.Sdl")]
    [InlineData("Tessel.Services")]
    [InlineData("Ferrowick.Server")]
    [InlineData("Ferrowick.Desktop")]
    [InlineData("Varnok.Samples")]
    public void EveryNamespaceIsListedWithEachFolderThatDeclaresIt(string project) =>
        NamespaceFolders.Read(project).AssertHolds();

    [Fact]
    public void AFileOrRowWithoutItsCounterpartIsNamed()
    {
        var map = NamespaceFolders.Parse("Sample", "src/Sample/", Fixture, []);

        var problems = map.Problems([
            new SourceFile("src/Sample/A/Kept.cs", "namespace Kept;\n"),
            new SourceFile("src/Sample/B/Kept.cs", "namespace Kept;\n"),
            new SourceFile("src/Sample/A/Spread.cs", "namespace Spread;\n"),
            new SourceFile("src/Sample/D/Stray.cs", "namespace Kept;\n"),
            new SourceFile("src/Sample/A/New.cs", "namespace Unlisted;\n"),
        ]);

        // Problems with files come first, in the order of the files, then those with table rows.
        // Folder A may hold several namespaces, so sharing it is no problem in itself.
        Assert.Equal(
            [
                "src/Sample/D/Stray.cs declares Kept, but docs/architecture.md does not list src/Sample/D/ in its row.",
                "Unlisted, declared in src/Sample/A/New.cs, is not in docs/architecture.md.",
                "docs/architecture.md lists Gone, which no file of src/Sample/ declares.",
                "docs/architecture.md lists src/Sample/C/ for Spread, but no file there declares it.",
            ],
            problems);
    }
}
