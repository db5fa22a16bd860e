/*
 * Checks namespaces against the layer tables in docs/architecture.md: where each may live and
 * which others it may import. The first test applies the real tables to Tessel. The second applies
 * the tables below to the LayerFixture project, which breaks the rules on purpose, and expects the
 * full list of problems.
 */
using LayerFixture;
using Tessel.Testing;

namespace Tessel.Tests;

public class NamespaceTests
{
    // The layers of the fixture project: the screens may import the data, which imports nothing else.
    private const string Fixture = """
        ### `LayerFixture`

        | Kind | May import the kinds |
        |---|---|
        | top | top, low |
        | low | — |

        | Namespace | Folder | Kind | Also imports | Holds |
        |---|---|---|---|---|
        | `LayerFixture` | `tests/LayerFixture/` | top | — | What every namespace sees |
        | `Screens` | `tests/LayerFixture/Screens/` | top | — | A screen |
        | `Data` | `tests/LayerFixture/Data/` | low | `Data.Files` | Data |
        | `Data.Files` | `tests/LayerFixture/Data/Files/` | low | — | Its files |
        | `Seam` | `tests/LayerFixture/Seam/` | low | — | The lowest layer |
        | `Gone` | `tests/LayerFixture/Gone/` | low | `Screens`, `Missing` | Nothing any more |

        ## Next
        """;

    [Fact]
    public void EachNamespaceLivesInItsFolderAndImportsOnlyWhatTheArchitectureAllows() =>
        NamespaceMap.Read("Tessel").AssertHolds();

    [Fact]
    public void EachImportThatTheTablesForbidIsNamedWithBothNamespacesAndTheTypesHoweverTheSourceWritesIt()
    {
        // The compiled assembly is passed along with the source folder, so that the uses of types
        // can be named whichever way the source writes them.
        var map = NamespaceMap.Parse("LayerFixture", "tests/LayerFixture/", Fixture, typeof(Origin).Assembly);

        // Problems with the tables and folders come before forbidden imports. Data may import
        // Data.Files because its row says so, but Data.Files may not import Seam: both are low,
        // and low lists no kinds, not even its own. `Gone` is faulted for Missing and not for
        // Screens, which has a row.
        Assert.Equal(
            [
                "docs/architecture.md lists Gone, which no file of tests/LayerFixture/ declares.",
                "docs/architecture.md lets Gone import Missing, which it does not list.",
                "tests/LayerFixture/Data/Files/Stray.cs declares LayerFixture.Data, but docs/architecture.md " +
                    "puts its folder under LayerFixture.Data.Files.",
                "LayerFixture.Extras, declared in tests/LayerFixture/Extras/Extra.cs, is not in docs/architecture.md.",
                "LayerFixture.Data imports LayerFixture.Screens, which docs/architecture.md does not allow: " +
                    "LayerFixture.Data.Tally uses LayerFixture.Screens.Board.",
                "LayerFixture.Data.Files imports LayerFixture.Seam, which docs/architecture.md does not allow: " +
                    "LayerFixture.Data.Files.Sheet uses LayerFixture.Seam.Probe.",
                "LayerFixture.Seam imports LayerFixture.Screens, which docs/architecture.md does not allow: " +
                    "LayerFixture.Seam.Probe uses LayerFixture.Screens.Board.",
            ],
            map.Problems());
    }
}
