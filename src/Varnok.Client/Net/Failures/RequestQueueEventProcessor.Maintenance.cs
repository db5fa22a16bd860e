/*
 * Counts down to a maintenance that a server answer announces. TakeMaintenanceNotice stores the
 * start time, and Update then refreshes the status message until that time passes. Both can call
 * BeginMaintenance, where TryEnterFatalState lets only the first fatal event show a box.
 */
using System.Globalization;
using S;
using Tessel;
using Tessel.Scenes;
using VarnokLib.UI;
using VarnokLib.Utils;

namespace VarnokLib.ServerClientUtils;

// The countdown to an announced maintenance.
public partial class RequestQueueEventProcessor
{
    /// <summary>Null until a maintenance is announced.</summary>
    public TimeSpan? TimeToMaintenance => _maintenanceBegin is { } begin ? begin - _sharedTime.Now : null;

    protected override void Update()
    {
        if (_isCountdownOver || TimeToMaintenance is not { } remaining)
            return;

        if (remaining < TimeSpan.Zero)
        {
            // Nothing resets this, so the countdown ends once and a later notice does not restart
            // it.
            _isCountdownOver = true;
            BeginMaintenance();
            HideStatusMessage();
            return;
        }

        // Called on each update, so a status message that was closed elsewhere comes back while
        // the countdown runs.
        TryShowStatusMessage();
        var format = _localization.Get("SystemMaintenanceBeginsIn");
        UpdateStatusMessageText(string.Format(CultureInfo.CurrentCulture, format, FormatTime.Format(remaining)));
    }

    protected virtual void TryShowStatusMessage() => _statusMessage =
        _statusMessage.OrNull() ?? _gui.Show<GenericStatusMessage>(GuiScreenType.ConnectionStatusOverlay);

    protected virtual void HideStatusMessage()
    {
        if (_statusMessage.IsAlive())
            _gui.Close(_statusMessage.SceneObject);
        _statusMessage = null;
    }

    protected virtual void UpdateStatusMessageText(string text) => _statusMessage?.Message = text;

    private void TakeMaintenanceNotice(Response response)
    {
        // An answer without a positive timestamp leaves an earlier announcement in force.
        if (response.MaintenanceTimestamp <= 0)
            return;

        _maintenanceBegin = new DateTime(response.MaintenanceTimestamp, DateTimeKind.Utc);

        // By the answer's own time, because the clock may hear of this answer later and still show the device's.
        var remaining = TimeSpan.FromTicks(response.MaintenanceTimestamp - response.Timestamp);
        // Timestamps are in ticks of 100 nanoseconds: a difference of 6,000,000,000 is ten
        // minutes. Zero or less begins the maintenance at once.
        if (remaining > TimeSpan.Zero)
            Log.Info($"Maintenance begin in {remaining}");
        else
            BeginMaintenance();
    }

    private void BeginMaintenance()
    {
        if (TryEnterFatalState())
            ShowMaintenanceMessagebox();
    }
}
