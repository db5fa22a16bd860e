using Xunit;

namespace Tessel.Testing;

// What was logged, and which errors the test meant to cause.
public sealed partial class TestEngine
{
    public IReadOnlyList<LogEntry> Logged => [.. _logged];

    private IEnumerable<LogEntry> OpenErrors => _logged.Where(entry => entry.IsError && !_accountedFor.Contains(entry));

    /// <summary>The messages logged so far at one severity.</summary>
    public List<string> Messages(LogSeverity severity) =>
        [.. _logged.Where(entry => entry.Severity == severity).Select(entry => entry.Message)];

    /// <summary>Asserts that an error or exception with this text has been logged, and excuses that one.</summary>
    public LogEntry ExpectError(string fragment)
    {
        var entry = OpenErrors.FirstOrDefault(error => error.Message.Contains(fragment));
        if (entry is null)
            Assert.Fail($"No error with \"{fragment}\" was logged.{TakeErrorReport()}");

        _accountedFor.Add(entry);
        return entry;
    }

    /// <summary>Excuses any number of errors with this text, earlier or later.</summary>
    public void AllowErrors(string fragment) => _allowedFragments.Add(fragment);

    /// <summary>Fails if an error has been logged that nobody expected.</summary>
    public void AssertCleanLog()
    {
        if (TakeErrorReport() is { Length: > 0 } report)
            Assert.Fail($"The log is not clean (seed {_seed}).{report}");
    }

    /// <summary>Fails the test, naming the errors that were logged and that nobody expected.</summary>
    public void Fail(string message) => Assert.Fail(message + TakeErrorReport());

    /// <summary>Checks the log and empties it: in a long game it would fill the memory.</summary>
    public void ForgetLog()
    {
        AssertCleanLog();
        _logged.Clear();
        _accountedFor.Clear();
    }

    private void Record(LogEntry entry) => _logged.Enqueue(entry);

    // Each error is reported once, so that disposing does not replace a more telling failure with its own.
    private string TakeErrorReport()
    {
        var errors = OpenErrors.Where(error => !_allowedFragments.Exists(error.Message.Contains)).ToList();
        _accountedFor.UnionWith(errors);
        return string.Concat(errors.Distinct().Take(10).Select(error => $"{Environment.NewLine}Unexpected: {error}"));
    }
}
