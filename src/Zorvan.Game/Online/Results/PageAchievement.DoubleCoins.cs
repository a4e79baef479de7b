using System.Globalization;
using Zorvan.Game.State;

namespace Zorvan.Game.Online.Results;

// The offer to double the run's coins by watching a rewarded video, open once per run's results.
public sealed partial class PageAchievement
{
    /// <summary>Seconds between the two colours of the blinking offer.</summary>
    private const float blinkPeriod = 0.5f;

    public void DoubleCoins()
    {
        Modules.itemBonusViewAds = "DoubleCoins";
        ShowRewardedVideo();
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
        SetDoubleCoinLook(interactable: false, blink: false);
    }

    // After a run the offer blinks while a video can be shown; from a menu, or with no video to show, it rests.
    private void SetDoubleCoinOffer(bool afterRun)
    {
        var available = false;
        if (afterRun)
            CheckRewardedVideo(ref available);
        SetDoubleCoinLook(available, blink: false);
        if (available)
            BlinkDoubleCoin();
    }

    private void BlinkDoubleCoin()
    {
        blinkOn = !blinkOn;
        SetDoubleCoinLook(interactable: true, blink: blinkOn);
        Invoke(BlinkDoubleCoin, blinkPeriod);
    }

    private void SetDoubleCoinLook(bool interactable, bool blink)
    {
        if (!blink)
            blinkOn = false;
        doubleCoin?.Interactable = interactable;
        doubleCoinBackground?.Color = blink ? colorBlinkCoinB : colorBlinkCoinA;
        textDoubleCoin?.Color = blink ? colorBlinkTextB : colorBlinkTextA;
    }
}
