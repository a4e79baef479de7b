using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Economy.RunStart;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Race;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.MainPage;

// The HUD at the start of a run: the run-start item buttons, the score-to-beat panel, the missions and the tutorial.
public sealed partial class PageMainGame
{
    /// <summary>
    /// These codes become the button's object name and are also passed to SetItemButtonCode, so
    /// both uses change together.
    /// </summary>
    public const string codeHeadStart = "headStart";
    public const string codeScoreBooster = "scoreBooster";
    /// <summary>Canvas units between the two run-start buttons.</summary>
    private const float buttonItemGap = 120f;
    /// <summary>Seconds the challenge panel shows at the start of a run.</summary>
    private const float challengeShowSeconds = 2f;

    /// <summary>One button per run-start item the player owns, the head start first.</summary>
    public void CreateButtonItemBuys()
    {
        var y = 0f;
        if (Modules.totalHeadStart >= 1)
        {
            CallButtonItemBuy(0f, y, Modules.iconHeadStart, Modules.totalHeadStart, codeHeadStart);
            y = buttonItemGap;
        }
        if (Modules.totalScoreBooster >= 1)
            CallButtonItemBuy(0f, y, Modules.iconScoreBooster, Modules.totalScoreBooster, codeScoreBooster);
        Modules.SetAllowHoverbike(false);
    }

    /// <summary>Places one run-start item button showing <paramref name="iconButton"/> and <paramref name="totalTime"/>.</summary>
    public SceneObject? CallButtonItemBuy(float pointX, float pointY, Sprite? iconButton, int totalTime, string codeItem)
    {
        if (panelShowBuyItems is not { } template || containButtonBuy is not { } parent)
            return null;
        var button = Modules.TakeRunStartButton(template, parent, out _);
        button.Transform.LocalPosition = new Vector3(pointX, pointY, 0f);
        button.Name = codeItem;
        ButtonItemBuy.AttachTo(button, codeItem);
        if (button.Find("Icon")?.GetComponent<Image>() is { } icon)
            icon.Sprite = iconButton;
        if (button.Find("Number")?.GetComponent<Text>() is { } number)
            number.SetNumber(totalTime);
        button.SetActive(true);
        button.GetComponent<Animator>()?.SetTrigger(DialogBox.TriggerOpen);
        return button;
    }

    /// <summary>Rebuilds the run-start buttons after a reward changed the counts during a run.</summary>
    public void ReCreateButtonItemBuys()
    {
        Modules.PutRunStartButtonsAside();
        CreateButtonItemBuys();
    }

    /// <summary>
    /// Polls once a second until rival scores arrive or Runtime reaches maxTime. If maxTime were 3
    /// and the list stayed empty, the checks at 0, 1 and 2 seconds would reschedule and the one at
    /// 3 seconds would go on to UpdateAvatarEnemy.
    /// </summary>
    private void CheckAvatarEnemy()
    {
        if (Modules.fbHighScore.Count == 0 && Runtime < maxTime)
        {
            Runtime++;
            Invoke(CheckAvatarEnemy, 1f);
            return;
        }
        // Reset so that the next call gets the full wait again.
        Runtime = 0;
        UpdateAvatarEnemy();
    }

    private void UpdateAvatarEnemy()
    {
        if (Modules.startViewOnline)
        {
            panelViewEnemy?.SetActive(true);
            // The panel first shows a moment into the run; a verdict given before that stays.
            if (panelViewEnemy?.GetComponent<RunEffectViewEnemy>() is { statusRun: false } enemyView)
                enemyView.ResetView();
        }
        else
        {
            panelHighScoreNow?.SetActive(true);
        }
        Modules.totalScoreNow = Modules.totalScore;
        if (panelHighScoreNow is not { } panel)
            return;
        var avatar = panel.Find("Avatar")?.GetComponent<Image>();
        var name = panel.Find("TextHighScore")?.GetComponent<Text>();
        var language = Modules.indexLanguage;
        if (Modules.fbHighScore.Count == 0)
        {
            var loggedIn = Modules.fbMyAvatar is not null;
            avatar?.Sprite = loggedIn ? Modules.fbMyAvatar : Modules.iconAvatarNull;
            name?.Content = loggedIn ? Modules.fbName.ToUpperInvariant() : AllLanguages.GetText(TextKey.playHighScore, language);
            return;
        }
        var last = Modules.fbHighScore.Count - 1;
        avatar?.Sprite = Modules.iconAvatarNull;
        if (last < Modules.fbAvatarEnemy.Count)
            LoadImage(Modules.fbAvatarEnemy[last], avatar);
        if (last < Modules.fbNameEnemy.Count)
            name?.Content = Modules.fbNameEnemy[last].ToUpperInvariant();
        Modules.totalScoreNow = Modules.fbHighScore[last];
    }

    /// <summary>Shows the mission panel and, for a moment, the challenge panel, when either is running.</summary>
    public void ShowMissionsChallenge()
    {
        if (Modules.dataMissionsUse.Length > 0)
        {
            Modules.UpdateValueMissions();
            panelMissions?.SetActive(true);
        }
        if (Modules.dataChallengeUse.Length > 0)
        {
            Modules.UpdateValueChallenge();
            panelChallenge?.SetActive(true);
            Invoke(AudoHideChallenge, challengeShowSeconds);
        }
    }

    private void AudoHideChallenge() => panelChallenge?.SetActive(false);

    private void StartGuide()
    {
        if (panelGameGuide is not { } guide)
            return;
        guide.SetActive(true);
        TextKeyLabel.Switch(guide.Find("TextGuide")?.GetComponent<Text>(), TextKey.playSwipeLeft);
    }

    /// <summary>The not-enough-keys dialog's key count.</summary>
    public void UpdateKeys() => textTotalKeySave?.Content = Modules.totalKey.ToString(CultureInfo.InvariantCulture);

    /// <summary>The not-enough-keys dialog's price line.</summary>
    public void UpdateNeedKeys(int total) => textNeedKeys?.Content =
        AllLanguages.GetText(TextKey.playKeyNeed, Modules.indexLanguage) + " " + total.ToString(CultureInfo.InvariantCulture);

    /// <summary>The pause button works, or shows greyed and does nothing (during an online race).</summary>
    public void SetPauseButtonUsable(bool usable)
    {
        if (buttonPause?.GetComponent<ButtonStatus>() is not { } look)
            return;
        if (usable)
            look.Enable();
        else
            look.Disable();
    }
}
