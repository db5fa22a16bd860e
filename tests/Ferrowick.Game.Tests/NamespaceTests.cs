/*
 * Checks the game's namespaces against their folders and the imports allowed to them.
 */
using Tessel.Testing;

namespace Ferrowick.Game.Tests;

public class NamespaceTests
{
    [Fact]
    public void EachNamespaceLivesInItsFolderAndImportsOnlyWhatTheArchitectureAllows() =>
        NamespaceMap.Read("Ferrowick.Game").AssertHolds();
}
