/*
 * Covers the screen with a test ad and reports once closed whether a reward was earned. Open
 * builds the page, and for a rewarded ad hands the lower button to a RewardCountdown. Both buttons
 * end in Dismiss, which asks that countdown for the outcome. Game time is stopped from Wake until
 * the object is destroyed.
 */
using Tessel.Services.Support;
using Tessel.Text;
using Tessel.UI;

namespace Tessel.Services.Ads.Views;

/// <summary>The picture of a full-screen ad. Game time stands still while it is there.</summary>
internal sealed class FullScreenAdView : Modal
{
    private Action<bool> _onClosed = null!;
    private RewardCountdown? _countdown;
    private float _earlierTimeScale;

    /// <summary>Opens an ad, which is a rewarded one when it has <paramref name="rewardSeconds"/>.</summary>
    public static FullScreenAdView Open(double? rewardSeconds, Action<bool> onClosed)
    {
        var layer = Look.CreateLayer("Test ad", Look.ModalOrder);
        var view = layer.SceneObject.Add<FullScreenAdView>(view => view._onClosed = onClosed);
        var page = layer.AddBox("Backdrop", Look.Backdrop).AddRect("Page").Sized(Look.ScreenSize.X, Look.ScreenSize.Y);

        page.AddFlatButton("Cross", Look.Plain, view.Dismiss).AtRight(20, 52).AtTop(20, 52)
            .AddIcon("Icon", AdPictures.Cross).Fill(16);
        var card = page.AddBox("Card", Look.Card, radius: 22).FillWidth(40).AtTop(160, 464);
        card.AddIcon("Picture", AdPictures.TestCard).FillWidth(20).AtTop(20, 280);
        card.AddLabel("Title", Phrase.TestAd.Text, 38, Look.Ink, FontWeight.Bold).FillWidth(20).AtTop(320, 58);
        card.AddLabel("Text", Phrase.AdText.Text, 21, Look.Muted).FillWidth(20).AtTop(378, 62);

        // The countdown hides this button until time is up; in an ad without one it shows from the
        // start.
        var leave = page.AddFlatButton("Close", Look.Accent, view.Dismiss).WithCaption(Phrase.Close);
        leave.Wide(280).AtTop(764, 64);
        if (rewardSeconds is { } seconds)
            view._countdown = RewardCountdown.Create(page, seconds, leave);
        return view;
    }

    public override void Dismiss()
    {
        // Without a countdown this is false, as it is when the cross is pressed with 18 of 30
        // seconds left.
        var isRewardEarned = _countdown is { IsOver: true };
        SceneObject.Destroy();
        _onClosed(isRewardEarned);
    }

    /// <summary>
    /// The right side is read before either target is assigned, so the old scale is kept, not the
    /// zero.
    /// </summary>
    protected override void Wake() => (_earlierTimeScale, Time.Scale) = (Time.Scale, 0);

    protected override void OnDestroyed() => Time.Scale = _earlierTimeScale;
}
