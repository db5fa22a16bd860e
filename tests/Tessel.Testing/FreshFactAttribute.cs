using Xunit;
using Xunit.Sdk;

namespace Tessel.Testing;

/// <summary>A fact that runs, with its class's constructor and disposal, on static state nobody has touched.</summary>
[XunitTestCaseDiscoverer("Tessel.Testing.Isolation.FreshTestDiscoverer", "Tessel.Testing")]
public sealed class FreshFactAttribute : FactAttribute;
