/*
 * Checks that NotificationGui shows one notification at a time on the Gui's pop-up canvas and
 * brings up the next when the shown one closes. The constructor registers two templates of
 * different colours and puts the Gui into the container before it adds the NotificationGui. Tests
 * queue and close notifications, and AssertShown lets the engine run before it checks which one is
 * visible.
 */
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.UI;
using TesselDI;
using VarnokLib.UI;

namespace Varnok.Client.Tests.Screens;

public sealed class NotificationGuiTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Gui _gui;
    private readonly NotificationGui _notifications;

    public NotificationGuiTests()
    {
        Register<Reward>(SKColors.Red);
        Register<Gift>(SKColors.Blue);
        _gui = _engine.Add<Gui>();
        ContainerHolder.Container.RegisterInstance(_gui);
        _notifications = _engine.Add<NotificationGui>();
    }

    public void Dispose() => _engine.Dispose();

    [FreshFact]
    public void NotificationsTakeTurnsClassByClassAboveTheDimmer()
    {
        // Show returns an instance at once even when it has to wait its turn, so the caller can
        // close it before it has been seen.
        var first = _notifications.Show<Reward>()!;
        var gift = _notifications.Show<Gift>()!;
        var second = _notifications.Show<Reward>()!;
        AssertShown(first, SKColors.Red);
        // The queue of a class lists the newest first and includes the one being shown.
        Assert.Equal([second, first], _notifications.GetQueued<Reward>());
        Assert.Equal([gift], _notifications.GetQueued<Gift>());

        _notifications.Close(first);
        AssertShown(second, SKColors.Red);

        // The second reward came before the gift although it was queued later: the turn passes to
        // another class only when the current one has nothing left.
        _notifications.Close(second);
        AssertShown(gift, SKColors.Blue);
        Assert.Empty(_notifications.GetQueued<Reward>());

        _notifications.Close(gift);
        // Gives the dimmer time to fade out and switch itself off after the last notification.
        _engine.RunFor(1.5);
        Assert.Empty(_gui.PopUpCanvas.Transform.Children);
        Assert.False(_gui.PopUpBackgroundInstance.SceneObject.IsActive);
    }

    [FreshFact]
    public void ClosingAWaitingNotificationNeitherDisturbsTheShownOneNorBlocksTheQueue()
    {
        var shown = _notifications.Show<Reward>()!;
        var withdrawn = _notifications.Show<Reward>()!;
        var last = _notifications.Show<Reward>()!;

        // Takes the middle one of three out of the queue. The shown one keeps its turn, and
        // closing it later must go straight to the last one.
        _notifications.Close(withdrawn);
        AssertShown(shown, SKColors.Red);
        Assert.Equal([last, shown], _notifications.GetQueued<Reward>());

        _notifications.Close(shown);
        AssertShown(last, SKColors.Red);
    }

    [FreshFact]
    public void AMissingTemplateQueuesNothing()
    {
        Assert.Null(_notifications.Show<Unregistered>());
        _engine.ExpectError("Cannot find screen Unregistered");

        // A failed Show must leave no entry behind, or this gift would wait for a turn that does
        // not come.
        AssertShown(_notifications.Show<Gift>()!, SKColors.Blue);
    }

    /// <summary>
    /// The colour lets a pixel tell which class is drawn. The object is created as "Root", so the
    /// name check in AssertShown proves that it was renamed.
    /// </summary>
    private static void Register<T>(Color color) where T : Component, new() =>
        Resources.RegisterTemplate(Gui.PathOf(typeof(T).Name), parent =>
        {
            var root = UiRect.Create("Root", parent).Sized(200, 100);
            root.AddBox("Panel", color);
            return root.SceneObject.Add<T>().SceneObject;
        });

    /// <summary>
    /// Runs long enough for the dimmer to reach full alpha. Only active children count, so waiting
    /// notifications may be present, and the pure panel colour shows that the dimmer lies below.
    /// </summary>
    private void AssertShown(Component expected, SKColor color)
    {
        _engine.RunFor(1.5);
        var shown = Assert.Single(_gui.PopUpCanvas.Transform.Children, child => child.SceneObject.IsActive);
        Assert.Same(expected.Transform, shown);
        Assert.Equal(expected.GetType().Name, shown.Name);
        Assert.Equal(color, _engine.PixelAt(shown));
        Assert.Equal(1, _gui.PopUpBackgroundInstance.CurrentAlpha);
    }

    private sealed class Reward : Component;

    private sealed class Gift : Component;

    private sealed class Unregistered : Component;
}
