/*
 * Runs a fact or theory on static state of its own. RunAsync hands the case to Runner, which
 * extends xunit's theory runner and so gets the data rows when the case runs. Facts and theory
 * rows alike pass through CreateTestRunner, where the class, method and arguments are exchanged
 * for their counterparts in a FreshContext.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tessel.Testing.Isolation;

/// <summary>Runs a test the usual way, but with its class and method taken from a new load context.</summary>
public sealed class FreshTestCase : XunitTestCase
{
    [Obsolete("Only the test runner calls this, to deserialise a test case.")]
    public FreshTestCase()
    {
    }

    public FreshTestCase(IMessageSink diagnostics, ITestFrameworkDiscoveryOptions options, ITestMethod testMethod)
        : base(diagnostics, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), testMethod)
    {
    }

    public override Task<RunSummary> RunAsync(
        IMessageSink diagnosticMessageSink,
        IMessageBus messageBus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource) =>
        new Runner(this, constructorArguments, diagnosticMessageSink, messageBus, aggregator, cancellationTokenSource)
            .RunAsync();

    /// <summary>
    /// RunTestAsync must look for FreshTheoryAttribute on the untranslated method. A FreshContext
    /// loads this assembly again, so the translated method carries a different attribute type and
    /// IsDefined would return false.
    /// </summary>
    private sealed class Runner(
        FreshTestCase test,
        object[] classArguments,
        IMessageSink diagnostics,
        IMessageBus bus,
        ExceptionAggregator errors,
        CancellationTokenSource cancellation)
        : XunitTheoryTestCaseRunner(
            test, test.DisplayName, test.SkipReason, classArguments, diagnostics, bus, errors, cancellation)
    {
        // A fact is run as the one row of a theory without parameters.
        protected override Task<RunSummary> RunTestAsync() => TestMethod.IsDefined(typeof(FreshTheoryAttribute))
            ? base.RunTestAsync()
            : CreateTestRunner(
                CreateTest(TestCase, DisplayName), MessageBus, TestClass, ConstructorArguments, TestMethod, [],
                SkipReason, BeforeAfterAttributes, Aggregator, CancellationTokenSource).RunAsync();

        /// <summary>
        /// The base class calls this for each row, so a theory with three rows gets three contexts,
        /// and no row sees statics changed by another.
        /// </summary>
        protected override XunitTestRunner CreateTestRunner(
            ITest test,
            IMessageBus messageBus,
            Type testClass,
            object[] constructorArguments,
            MethodInfo testMethod,
            object?[] testMethodArguments,
            string skipReason,
            IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
            ExceptionAggregator aggregator,
            CancellationTokenSource cancellationTokenSource)
        {
            // Class, method and arguments must share one context, as a method cannot be invoked on
            // an instance of a type loaded by another.
            var context = new FreshContext();
            return base.CreateTestRunner(
                test, messageBus, context.Translate(testClass), constructorArguments, context.Translate(testMethod),
                [.. testMethodArguments.Select(context.TranslateValue)], skipReason, beforeAfterAttributes, aggregator,
                cancellationTokenSource);
        }
    }
}
