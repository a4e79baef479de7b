using System.Globalization;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.EndOfRun;

/// <summary>
/// The save-me offer after a crash: a ring counts down <see cref="timeCooldown"/> seconds of physics steps; paying
/// the price in keys continues the run, letting the time run out or tapping outside the box ends it.
/// </summary>
public sealed class MessageSaveMe : Component
{
    /// <summary>Countdown ring: full at the start, empty at the end.</summary>
    public Image? iconCooldown;
    /// <summary>Price in keys, and keys owned.</summary>
    public Text? textKey, totalTextKey;
    /// <summary>Seconds the offer stays open.</summary>
    public int timeCooldown = 3;
    /// <summary>The countdown is running.</summary>
    public bool mesShow;
    /// <summary>Length of the countdown, and the part of it gone, in physics steps.</summary>
    public int totalTime, tunTime;
    /// <summary>Video-share button inside the box.</summary>
    public SceneObject? butShareVideo;
    public Text? textSaveMe, textButUpVideo;

    // A step count like 3 / 0.02 lands a hair above a whole number in floating point.
    private const double stepRoundingSlack = 1e-4;

    /// <summary>Prepares the texts and starts the countdown; called once the box was shown with its open animation.</summary>
    public void StartShowMessage()
    {
        RefreshShareVideoButton();
        totalTextKey?.Content = Modules.totalKey.ToString(CultureInfo.InvariantCulture);
        textKey?.Content = Modules.SaveMePrice().ToString(CultureInfo.InvariantCulture);
        iconCooldown?.FillAmount = 1f;
        totalTime = Math.Max(1, (int)Math.Ceiling(timeCooldown / (double)Time.FixedDeltaTime - stepRoundingSlack));
        tunTime = 0;
        mesShow = true;
    }

    /// <summary>Pays and continues; without enough keys the not-enough-keys dialog takes over. Once per offer.</summary>
    public void ButtonSaveMeClick()
    {
        // Once paid or ended the offer is spent, even while its box is still closing: a second tap never pays twice.
        if (!mesShow || tunTime >= totalTime)
            return;
        ButtonSound.Play();
        if (!Modules.HandleReborn() && Modules.mesNotEnoughKey is { } noKeys)
        {
            EndOfRunDialogs.Open(noKeys);
            noKeys.GetComponent<MessageBuyKeys>()?.StartShowMessage();
        }
        EndOfRunDialogs.Close(SceneObject);
        tunTime = 0;
        mesShow = false;
    }

    /// <summary>A tap beside the box gives up the offer.</summary>
    public void PanelOutsideClick()
    {
        if (mesShow)
            EndOffer();
    }

    protected override void FixedUpdate()
    {
        if (!mesShow)
            return;
        if (tunTime < totalTime)
        {
            tunTime++;
            iconCooldown?.FillAmount = Math.Clamp(1f - tunTime / (float)totalTime, 0f, 1f);
        }
        if (tunTime >= totalTime)
            EndOffer();
    }

    private void EndOffer()
    {
        mesShow = false;
        Modules.EndSaveMeOffer();
        EndOfRunDialogs.Close(SceneObject);
    }

    // Sharing a recording is not built yet: the button stays disabled.
    private void RefreshShareVideoButton() => Modules.SetStatusButShareVideo(butShareVideo);
}
