using System.Text;
using Newtonsoft.Json;
using Tessel;
using Tessel.Net;
using Tessel.Platform;
using Tessel.Routines;
using VarnokLib.ServerLogProtocol;
using LocalLog = Tessel.Log;

namespace VarnokLib.ServerLogClient;

// Posting the queued lines, and keeping them in a backup file until they have arrived.
public partial class ServerLog
{
    public static string ServerLogPath => Path.Combine(Application.DataFolder, "serverLog.bin");

    /// <summary>The least number of seconds between two batches.</summary>
    public float MaxSyncDelay { get; set; } = 2;

    public int MaxResendAttemps { get; set; } = 15;

    public double TimeSinceLastSync => Time.RealSeconds - _lastSyncSeconds;

    public bool IsTimeToSync => TimeSinceLastSync > MaxSyncDelay;

    /// <summary>Writes every undelivered line to the backup file, and returns that JSON.</summary>
    public byte[] SaveLogs()
    {
        var json = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(_messages));

        // An idle client has not restored the backup, so it must not replace it.
        if (IsWorking)
            IgnoringFailure(() => AtomicFile.WriteAllBytes(ServerLogPath, json));
        return json;
    }

    protected override void Start()
    {
        if (IsWorking)
            StartRoutine(SendLoop(_config!.LogServer));
        else
            Enabled = false;
    }

    protected override void OnFocusChanged(bool isFocused)
    {
        if (!isFocused)
            SaveLogs();
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        if (isPaused)
            SaveLogs();
    }

    protected override void OnQuit() => SaveLogs();

    // The backup is a convenience, and this is where its failure would be reported.
    private static void IgnoringFailure(Action useBackup)
    {
        try
        {
            useBackup();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
        }
    }

    private void RestoreLogs() => IgnoringFailure(() =>
    {
        var backup = new FileInfo(ServerLogPath);
        if (!backup.Exists)
            return;

        if (backup.Length > MaxBackupBytes)
        {
            LocalLog.Info("Server log is too big. Destroying server log");
            backup.Delete();
            return;
        }

        var earlier = JsonConvert.DeserializeObject<LogMessagesGroup>(File.ReadAllText(backup.FullName));
        _messages.Messages.InsertRange(0, earlier?.Messages ?? []);
    });

    private IEnumerator<Wait> SendLoop(string server)
    {
        while (true)
        {
            yield return Wait.RealSeconds(StepSeconds);
            if (IsTimeToSync && _messages.Messages.Count > 0)
                yield return Wait.For(SendBatch(server));
        }
    }

    private IEnumerator<Wait> SendBatch(string server)
    {
        _lastSyncSeconds = Time.RealSeconds;
        var batchSize = _messages.Messages.Count;
        var body = SaveLogs();
        for (var resendAttempts = 0; resendAttempts <= MaxResendAttemps; resendAttempts++)
        {
            if (resendAttempts > 0)
                yield return Wait.RealSeconds(resendAttempts);

            using var request = HttpCall.Post(server + "WriteLog.ashx", body);
            do
                yield return Wait.RealSeconds(StepSeconds);
            while (!request.IsDone);

            // Any status counts: a batch that the service rejects would otherwise block all later lines.
            if (request.State == HttpCallState.Answered)
            {
                _messages.Messages.RemoveRange(0, batchSize);
                IgnoringFailure(() => File.Delete(ServerLogPath));
                yield break;
            }
        }

        LocalLog.Error($"Unable to send log to server {server}");
    }
}
