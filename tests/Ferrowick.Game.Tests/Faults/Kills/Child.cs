using System.Diagnostics;
using Varnok.Testing;

namespace Ferrowick.Game.Tests.Faults;

/// <summary>A program from the tests' folder, running as a process that can be killed at any moment.</summary>
internal sealed class Child : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly Thread _reader;
    private readonly List<string> _lines = [];
    private readonly Task<string> _complaints;
    private bool _hasEnded;

    public Child(string program, params string[] arguments)
    {
        _process = BuiltProgram.Start(program, arguments);
        _complaints = _process.StandardError.ReadToEndAsync();
        _reader = new Thread(ReadLines) { IsBackground = true };
        _reader.Start();
    }

    /// <summary>What it has printed so far.</summary>
    public List<string> Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    public void Tell(string line)
    {
        try
        {
            _process.StandardInput.WriteLine(line);
        }
        catch (IOException)
        {
            FailAsEnded();
        }
    }

    /// <summary>Waits until it prints a line with this text, at the given line or later, and returns that.</summary>
    public string Await(string text, int fromLine = 0)
    {
        var waited = Stopwatch.StartNew();
        lock (_lines)
        {
            for (var next = fromLine; ; next++)
            {
                while (next >= _lines.Count && !_hasEnded && waited.Elapsed < Patience)
                    Monitor.Wait(_lines, TimeSpan.FromSeconds(1));
                if (next >= _lines.Count && _hasEnded)
                    FailAsEnded();
                Assert.True(next < _lines.Count, $"\"{text}\" was never printed.");
                if (_lines[next].Contains(text))
                    return _lines[next];
            }
        }
    }

    /// <summary>Sends SIGKILL, or what the platform has in its place, and reads what was printed up to then.</summary>
    public void Kill()
    {
        if (_process.HasExited)
            FailAsEnded();
        End();
    }

    public void Dispose()
    {
        End();
        _process.Dispose();
    }

    private void End()
    {
        _process.Kill();
        Assert.True(_process.WaitForExit(Patience) && _reader.Join(Patience), "The process has survived.");
    }

    private void FailAsEnded() => Assert.Fail(
        $"{_process.StartInfo.FileName} has ended by itself. {_complaints.WaitAsync(Patience).Result}");

    private void ReadLines()
    {
        while (!_hasEnded)
        {
            var line = _process.StandardOutput.ReadLine();
            lock (_lines)
            {
                if (line is null)
                    _hasEnded = true;
                else
                    _lines.Add(line);
                Monitor.PulseAll(_lines);
            }
        }
    }
}
