/*
 * Ends a confirmed purchase at a chosen point, then starts a second client on the same folder and
 * checks that the item is owned all the same. RunTo prepares the obstacle, lets the store answer
 * and, in online mode, plays the server's replies. Announcements in the second run show whether
 * the store had to deliver again. A further test covers a claim that fails within a single run.
 */
using S;
using Tessel.Services.Store;
using Tessel.Testing;
using Varnok.Client.Tests.Commands;
using static Varnok.Client.Tests.Shop.ShoppingClient;

namespace Varnok.Client.Tests.Shop;

/// <summary>Wherever a run ends after the player has confirmed, the store delivers until the claim is safe.</summary>
public sealed class PurchaseSafetyTests
{
    public enum Ending
    {
        BeforeDelivery,
        BeforeSaving,
        DiskFails,
        ProcessorBlocked,
        QueueFrozen,
        ServerRefuses,
        ServerSilent,
        ServerAccepts,
    }

    /// <summary>
    /// In each row, isAnnounced is about the first run and comesAgain about the second. Online with
    /// a silent server gives true and true: the player hears of success, but the store still
    /// delivers again because the claim was not confirmed.
    /// </summary>
    [Theory]
    [InlineData(SyncMode.Local, Ending.BeforeDelivery, false, true)]
    [InlineData(SyncMode.Local, Ending.BeforeSaving, true, true)]
    [InlineData(SyncMode.Local, Ending.ProcessorBlocked, false, true)]
    [InlineData(SyncMode.Local, Ending.ServerSilent, true, false)]
    [InlineData(SyncMode.Offline, Ending.DiskFails, true, true)]
    [InlineData(SyncMode.Offline, Ending.QueueFrozen, false, true)]
    [InlineData(SyncMode.Offline, Ending.ServerSilent, true, false)]
    [InlineData(SyncMode.Online, Ending.ServerSilent, true, true)]
    [InlineData(SyncMode.Online, Ending.ServerRefuses, true, true)]
    [InlineData(SyncMode.Online, Ending.ServerAccepts, true, false)]
    public void AConfirmedPurchaseIsNeverLost(SyncMode mode, Ending ending, bool isAnnounced, bool comesAgain)
    {
        using var folder = new TempFolder();
        FreshProcess.Run(() =>
        {
            using var client = new ShoppingClient(mode, folder.Path).AwaitStore();
            client.Confirm();
            RunTo(ending, client, mode);
            Assert.Equal(isAnnounced, client.Announced.Contains(NoAds));
        });

        FreshProcess.Run(() =>
        {
            // The second run is local whatever the first one was, so ownership has to come from
            // the folder or from a new delivery, not from a server.
            using var client = new ShoppingClient(SyncMode.Local, folder.Path).AwaitStore();
            Assert.Equal(comesAgain, client.Announced.Contains(NoAds));
            Assert.True(client.Owns(NoAds));
            Assert.True(client.Game.Main.AdsDisabled);
        });
    }

    [FreshFact]
    public void AClaimThatFailsIsNotAnnouncedAndStaysPending()
    {
        using var client = new ShoppingClient().AwaitStore();
        client.Engine.AllowErrors("");
        // The purchase itself succeeds in the store, but the claim cannot read this payload, so
        // nothing is announced.
        client.Confirm(developerPayload: "not the JSON that the logic expects");
        client.AwaitStore();
        Assert.Empty(client.Announced);
        Assert.Empty(client.Boxes);

        // Buying the same product again shows that the store still holds the first purchase: it
        // answers with ExistingPurchasePending.
        client.Purchaser.BuyProductID(NoAds);
        client.AwaitStore();
        Assert.EndsWith(nameof(PurchaseFailure.ExistingPurchasePending), Assert.Single(client.Boxes));
    }

    /// <summary>
    /// ServerSilent and ServerAccepts have no case in the switch, as they need no obstacle. In
    /// local mode ServerSilent is therefore the undisturbed purchase.
    /// </summary>
    private static void RunTo(Ending ending, ShoppingClient client, SyncMode mode)
    {
        var game = client.Game;
        switch (ending)
        {
            case Ending.BeforeDelivery:
                // Returns before AwaitStore, so the store gets no time to deliver in this run.
                return;
            case Ending.BeforeSaving:
                game.Processor.SyncAllowed = false;
                break;
            case Ending.DiskFails:
                game.File.BreakWritesTo("UserProfile");
                game.Engine.AllowErrors("");
                break;
            case Ending.ProcessorBlocked:
                game.Processor.BlockedUntilGameRestart = true;
                break;
            case Ending.QueueFrozen:
                game.Queue.Freeze();
                game.Engine.AllowErrors("request queue is frozen");
                break;
            case Ending.ServerRefuses:
                game.Engine.AllowErrors("HASH_CHECK_FAILED");
                break;
        }

        client.AwaitStore();
        if (ending == Ending.DiskFails)
        {
            // Syncing stops before the disk is mended, so the run ends without a late save.
            // Mending is needed because the trigger is stored in the database, where it would also
            // break the second run's writes.
            game.Processor.SyncAllowed = false;
            game.File.Mend();
        }

        // The payload's batch was sent before the claim ran, so its acceptance must not end the purchase.
        if (mode == SyncMode.Online)
            game.Peer.Answer();
        // This second answer is the one for the claim. With a silent server it is left out, and
        // the purchase stays open.
        if (ending is Ending.ServerAccepts or Ending.ServerRefuses)
            game.Peer.Answer(ending == Ending.ServerAccepts ? ResponseCode.OK : ResponseCode.HASH_CHECK_FAILED);
    }
}
