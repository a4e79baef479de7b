using System.Globalization;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Results;

// The offer to double the run's coins by watching a rewarded video, open once per run's results.
public sealed partial class PageAchievement
{
    /// <summary>Seconds between the two colours of the blinking offer.</summary>
    private const float blinkPeriod = 0.5f;

    public void DoubleCoins()
    {
        if (doubleCoinUnavailable?.TellWhy() == true)
            return;
        Modules.itemBonusViewAds = VideoReward.doubleCoins;
        ADSController.Instance?.RequestRewardBasedVideo(true, CallReward);
    }

    /// <summary>The video's outcome: only a video watched to the end, while the page shows, pays the run's coins again.</summary>
    public void CallReward(bool completed)
    {
        if (!IsVisible || !completed)
            return;
        Modules.totalCoin += Modules.coinPlayer;
        // Kept at once: a reward lost to a crash before the next save would be a reward the player watched for.
        Modules.SaveCoin();
        textCoin?.Content = Modules.totalCoin.ToString(CultureInfo.InvariantCulture);
        textHighCoin?.StartEffect(2 * Modules.coinPlayer);
        CancelInvoke(nameof(BlinkDoubleCoin));
        SetDoubleCoinLook(interactable: false, blink: false, TextKey.topDoubleDone);
    }

    // After a run the offer blinks while a video can be shown; from a menu, or with no video to show, it rests.
    private void SetDoubleCoinOffer(bool afterRun)
    {
        var available = afterRun && ADSController.Instance is { CanOfferRewardedVideo: true };
        SetDoubleCoinLook(available, blink: false, afterRun ? TextKey.topNoVideo : TextKey.topDoubleAfterRun);
        if (available)
            BlinkDoubleCoin();
    }

    private void BlinkDoubleCoin()
    {
        blinkOn = !blinkOn;
        SetDoubleCoinLook(interactable: true, blink: blinkOn);
        Invoke(blinkDoubleCoin, blinkPeriod);
    }

    // An offer that cannot be taken looks unavailable and tells why on a tap (reasonKey) rather than doing nothing.
    private void SetDoubleCoinLook(bool interactable, bool blink, string reasonKey = "")
    {
        if (!blink)
            blinkOn = false;
        doubleCoinUnavailable?.SetUnavailable(false);
        doubleCoinBackground?.Color = blink ? colorBlinkCoinB : colorBlinkCoinA;
        textDoubleCoin?.Color = blink ? colorBlinkTextB : colorBlinkTextA;
        doubleCoinUnavailable?.SetUnavailable(!interactable, reasonKey);
    }
}
