using Xunit;
using Xunit.Sdk;

namespace Tessel.Testing;

/// <summary>A theory whose every row runs on static state nobody has touched. Rows hold plain values.</summary>
[XunitTestCaseDiscoverer("Tessel.Testing.Isolation.FreshTestDiscoverer", "Tessel.Testing")]
public sealed class FreshTheoryAttribute : TheoryAttribute;
