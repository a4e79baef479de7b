using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Services.Ads;

/// <summary>
/// A free-reward dialog: once per cooldown the player may watch a rewarded video for a reward. The cooldown runs on
/// the device clock in UTC from the stamp stored under <see cref="StampPrefix"/>.
/// </summary>
public abstract class CooldownDialog : Component
{
    /// <summary>Cooldown length in seconds.</summary>
    public int secondsCooldown = 15;
    /// <summary>Bar whose fill shows the elapsed part of the cooldown.</summary>
    public Image? runProgress;
    /// <summary>The dialog, with the triggers "TriOpen" and "TriClose".</summary>
    public SceneObject? messageBox;
    /// <summary>The watch button is active: the cooldown is over.</summary>
    public bool allowClick;
    public Text? textTitle, textInfo, textStatus;

    /// <summary>Prefix of the stored time stamp.</summary>
    protected abstract string StampPrefix { get; }

    /// <summary>The <see cref="Modules.itemBonusViewAds"/> value of the reward.</summary>
    protected abstract VideoReward RewardItem { get; }

    /// <summary>The text keys of the title and the note, which the dialog's builder binds them to.</summary>
    public abstract string TitleKey { get; }

    public abstract string InfoKey { get; }

    public void ShowMessageBox()
    {
        TextKeyLabel.ShowAll(messageBox);
        CancelInvoke(nameof(UpdateTime));
        UpdateTime();
        InvokeRepeating(UpdateTime, 1f, 1f);
    }

    public void UpdateTime()
    {
        var elapsed = (Modules.UtcNow() - Modules.LoadOldDateTime(StampPrefix)).TotalSeconds;
        if (elapsed < 0)
        {
            // The clock went back (set by hand, or a stamp from the future): the wait starts again from now,
            // and nothing the player owns is taken.
            Modules.SaveNewDateTime(StampPrefix);
            elapsed = 0;
        }
        var ratio = secondsCooldown > 0 ? elapsed / secondsCooldown : 1.0;
        allowClick = ratio >= 1;
        textStatus?.Content = AllLanguages.GetText(allowClick ? TextKey.menuClickView : TextKey.menuPleaseWait, Modules.indexLanguage);
        runProgress?.FillAmount = (float)Math.Min(ratio, 1.0);
    }

    /// <summary>The watch button: the cooldown restarts now, whether or not the video is then watched.</summary>
    public void ButtonViewAdsClick()
    {
        ButtonSound.Play();
        if (!allowClick)
            return;
        Modules.SaveNewDateTime(StampPrefix);
        Modules.itemBonusViewAds = RewardItem;
        ADSController.Instance?.RequestRewardBasedVideo(true, CallReward);
        UpdateTime();
    }

    /// <summary>The outcome of this dialog's own video: a video watched to the end pays this dialog's reward.</summary>
    public void CallReward(bool completed)
    {
        if (!completed)
            return;
        // Set again here: another request may have changed it while this video played.
        Modules.itemBonusViewAds = RewardItem;
        Modules.RewardKeysSkis();
    }

    public void ButtonCloseClick()
    {
        ButtonSound.Play();
        CancelInvoke(nameof(UpdateTime));
        if (messageBox?.GetComponent<DialogBox>() is { } box)
            box.Close();
        else
            messageBox?.SetActive(false);
    }

    protected override void OnDisable() => CancelInvoke(nameof(UpdateTime));
}
