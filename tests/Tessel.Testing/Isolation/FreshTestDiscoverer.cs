using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tessel.Testing.Isolation;

/// <summary>Tells the test runner to run fresh facts and theories as <see cref="FreshTestCase"/>s.</summary>
public sealed class FreshTestDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        [new FreshTestCase(diagnostics, discoveryOptions, testMethod)];
}
