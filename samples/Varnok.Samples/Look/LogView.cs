using System.Collections.Concurrent;
using Tessel;
using Tessel.Scenes;
using Tessel.UI;

namespace Varnok.Samples.Look;

/// <summary>Shows the latest entries of the log, which is all the output that most samples have.</summary>
internal sealed class LogView : Component
{
    private const int MostEntries = 100;

    // The log is written from any thread.
    private readonly ConcurrentQueue<LogEntry> _arrived = new();
    private ScrollView _list = null!;

    /// <summary>Adds a view that takes the room left in a column.</summary>
    public static RoundedBox AddTo(Component column)
    {
        var card = column.AddCard("Log");
        var list = card.AddScrollView("Entries", spacing: 4).Fill(Plain.Gap);
        card.SceneObject.Add<LogView>(view => view._list = list);
        return card;
    }

    protected override void Wake() => Log.Written += _arrived.Enqueue;

    protected override void OnDestroyed() => Log.Written -= _arrived.Enqueue;

    protected override void LateUpdate()
    {
        if (_arrived.IsEmpty)
            return;

        while (_arrived.TryDequeue(out var entry))
        {
            var color = entry.Severity == LogSeverity.Info ? Plain.Ink : Plain.Alarm;
            _list.Content.AddText("Entry", entry.Message.TrimEnd(), Plain.NoteSize, color);
        }

        foreach (var old in _list.Content.Children.SkipLast(MostEntries))
            old.SceneObject.Destroy();
        _list.Content.UpdateLayout();
        _list.Distance = _list.MaxDistance;
    }
}
