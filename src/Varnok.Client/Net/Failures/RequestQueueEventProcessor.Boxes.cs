/*
 * Builds the boxes that the event handlers choose between, with captions taken from the
 * localisation table. Most go through ShowLasting or ShowBlocking, which differ in that the latter
 * passes cantClose. The fatal ones are shown after TryEnterFatalState has frozen the queue, and
 * nothing here closes them again. The connection box is different: it is remembered in
 * _connectionProblemBox, so that a retry or the next completed request can close it.
 */
using System.Globalization;
using Tessel.Hosting;
using Tessel.Platform;
using Tessel.Scenes;
using VarnokLib.UI;

namespace VarnokLib.ServerClientUtils;

// The message boxes, each of which a game may replace.
public partial class RequestQueueEventProcessor
{
    public string IosMarketUrl { get; set; } = "https://ferrowick.example/store/ios";

    /// <summary>
    /// Serves every platform other than the iPhone, not just Android.
    /// </summary>
    public string AndroidMarketUrl { get; set; } = "https://ferrowick.example/store/android";

    public virtual string MarketUri => PlatformMarketUri;

    /// <summary>The store page from which a newer version of the game can be had.</summary>
    public virtual string PlatformMarketUri =>
        Application.Platform == PlatformKind.IPhone ? IosMarketUrl : AndroidMarketUrl;

    protected virtual void ShowWrongSessionMessagebox() => ShowWrongSessionMessagebox("");

    /// <summary>
    /// The code is shown in parentheses after the localised text, for instance "(LOST_COMMANDS)".
    /// </summary>
    protected virtual void ShowWrongSessionMessagebox(string code) => ShowBlocking(
        "SystemServerErrorProcessingRequest", $"{_localization.Get("SystemServerErrorWrongSession")} ({code})");

    protected virtual void ShowBannedMessage(string? reason)
    {
        var key = string.IsNullOrEmpty(reason) ? "SystemUserBannedNoReasonDesc" : "SystemUserBannedDesc";
        // The joined text is itself the format string, and the reason is its argument. With the
        // text "Banned: {0}", the reason "spam" and the player id 42, the box reads "Banned:
        // spam", then "ID=42." on the next line.
        var format = $"{_localization.Get(key)}\nID={_requestQueue.PlayerId}.";
        ShowBlocking("SystemUserBannedCaption", string.Format(CultureInfo.CurrentCulture, format, reason));
    }

    protected virtual void ShowDefaultCriticalServerError(string message) =>
        ShowLasting("SystemServerErrorProcessingRequest", message);

    protected virtual void ShowMaintenanceMessagebox() =>
        ShowBlocking("SystemServerMaintenanceCaption", _localization.Get("SystemServerMaintenanceDescription"));

    protected virtual void ShowNoResponse(Exception exception) =>
        ShowLasting("SystemErrorNoServerResponse", exception.Message);

    /// <summary>
    /// The debug info is not shown; it is passed along for overrides, and OnFailedRequest has
    /// already logged the states from it.
    /// </summary>
    protected virtual void HashCheckMismatch(string? debugInfo) =>
        ShowBlocking("SystemErrorHashMismatch", _localization.Get("SystemErrorHashMismatchDescription"));

    protected virtual void ShowOldVersionAndroid() => ShowOldVersion("SystemErrorWrongVersionAndroid");

    protected virtual void ShowOldVersionIos() => ShowOldVersion("SystemErrorWrongVersionIos");

    /// <summary>
    /// An override that does not call this one leaves the private field unset, so
    /// OnConnectionProblem would call it again at each problem.
    /// </summary>
    protected virtual void ShowConnectionProblem() => _connectionProblemBox =
        GenericMessageBoxScreen.Show(ServerMessageBoxes.ConnectionProblem(_localization, Retry));

    protected virtual void ShowDefenitionsUpdatedMessage() => GenericMessageBoxScreen.Show(new GenericMessageBoxDef
    {
        Caption = _localization.Get("SystemDefinitionsUpdateCaption"),
        Description = _localization.Get("SystemDefinitionsUpdateDescription"),
    });

    /// <summary>
    /// Runs after every completed request, so it must cope with no box or with one already gone.
    /// Clearing the field lets the next problem show a new box.
    /// </summary>
    protected virtual void CloseConnectionProblemMessage()
    {
        if (_connectionProblemBox.IsAlive())
            _gui.Close(_connectionProblemBox.SceneObject);
        _connectionProblemBox = null;
    }

    private void Retry()
    {
        _requestQueue.TryToConnectImmediately();
        CloseConnectionProblemMessage();
    }

    private void ShowOldVersion(string descriptionKey)
    {
        var box = ServerMessageBoxes.Lasting(
            _localization.Get("SystemErrorWrongVersionCaption"), _localization.Get(descriptionKey), cantClose: true);
        box.ButtonALabel = _localization.Get("SystemErrorWrongVersionUpdate");
        // The address is read when the button is pressed, so a store address set after the box
        // appeared still counts.
        box.ButtonAAction = () => Links.Open(PlatformMarketUri);
        box.ShowIdentity = true;
        GenericMessageBoxScreen.Show(box);
    }

    private void ShowLasting(string captionKey, string description) =>
        GenericMessageBoxScreen.Show(ServerMessageBoxes.Lasting(_localization.Get(captionKey), description));

    private void ShowBlocking(string captionKey, string description) => GenericMessageBoxScreen.Show(
        ServerMessageBoxes.Lasting(_localization.Get(captionKey), description, cantClose: true));
}
