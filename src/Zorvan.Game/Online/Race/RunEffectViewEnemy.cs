using Zorvan.Engine.Animation;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Race;

/// <summary>
/// The opponent panel of a race: the opponent's live picture while both run, then the verdict, once per race. The
/// end of the verdict's show hands over to the centre message and the online result dialog.
/// </summary>
public sealed class RunEffectViewEnemy : Component
{
    public const string TriggerWin = "TriWin";
    public const string TriggerLose = "TriLose";
    public const string TriggerClose = "TriClose";
    /// <summary>Seconds the verdict shows on the panel before the result takes over.</summary>
    public const float verdictSeconds = 2f;

    public Text? textMessage;
    public Color colorWin = new(0.2f, 0.85f, 0.3f), colorLose = new(0.95f, 0.25f, 0.25f);
    public AudioClip? audioEffect;
    public Image? avatarEnemy, imageCheck;
    public SceneObject? imageLoading;
    public bool statusRun;
    public SceneObject? modelResultOnline;
    public bool mesWin = true;
    public string stringTitle = "";
    public int bonusCoins;
    public Animator? animator;
    public MessageResultOnline? resultOnline;
    public PageMainGame? mainPage;

    /// <summary>Raised once per race with the verdict (true: won).</summary>
    public event Action<bool>? VerdictShown;

    /// <summary>The waiting look at the start of a race.</summary>
    public void ResetView()
    {
        CancelInvoke(nameof(HideEffect));
        if (avatarEnemy is { } avatar)
            avatar.Sprite = Modules.fbEnemyAvatar ?? Modules.iconAvatarNull;
        if (animator is { } panel)
        {
            panel.ResetTrigger(TriggerWin);
            panel.ResetTrigger(TriggerLose);
            panel.SetTrigger(TriggerClose);
        }
        imageCheck?.Sprite = null;
        imageLoading?.SetActive(true);
        textMessage?.SceneObject.SetActive(false);
        statusRun = false;
    }

    /// <summary>Shows the verdict, once per race.</summary>
    public void StartView(bool gameWin)
    {
        if (statusRun)
            return;
        statusRun = true;
        animator?.ResetTrigger(gameWin ? TriggerLose : TriggerWin);
        animator?.ResetTrigger(TriggerClose);
        animator?.SetTrigger(gameWin ? TriggerWin : TriggerLose);
        imageLoading?.SetActive(false);
        if (textMessage is { } text)
        {
            text.SceneObject.SetActive(true);
            text.Content = gameWin ? "YOU\nWIN" : "YOU\nLOSE";
            text.Color = gameWin ? colorWin : colorLose;
        }
        mesWin = gameWin;
        stringTitle = "";
        bonusCoins = 0;
        if (gameWin)
        {
            Modules.winNow++;
            (stringTitle, bonusCoins) = WinMilestones.CountWin();
        }
        else
        {
            Modules.loseNow++;
        }
        Modules.PlayAudioClipFree(audioEffect, false);
        VerdictShown?.Invoke(gameWin);
        Invoke(HideEffect, verdictSeconds);
    }

    /// <summary>The end of the verdict's show: the centre message, the figure and the result dialog.</summary>
    public void HideEffect()
    {
        SceneObject.SetActive(false);
        Modules.panelHighScoreNow?.SetActive(true);
        mainPage?.containUIPlay?.SetActive(false);
        HeroController? hero = Modules.mainCharacter?.GetComponent<HeroController>();
        if (mesWin)
        {
            hero?.SetStopGame();
            Modules.ShowMessageWinLose(TypeMessage.win, stringTitle, bonusCoins);
        }
        else
        {
            Modules.ShowMessageWinLose(TypeMessage.lose, "", 0);
        }
        ShowFigure(hero, mesWin);
        resultOnline?.SaveRace();
        if (Modules.parentResultOnline is { } parent)
        {
            parent.GetComponent<ColorBGWinLose>()?.SetColor(mesWin);
            parent.SetActive(true);
        }
        resultOnline?.ShowMessageBox();
        Modules.startViewOnline = false;
    }

    // The character's own still figure for the verdict; where the character carries none, a still copy of the
    // character, cheering or dismayed.
    private void ShowFigure(HeroController? hero, bool won)
    {
        if (modelResultOnline is { } old)
            Scene.Destroy(old);
        modelResultOnline = null;
        var template = (won ? hero?.modelIdelWin : hero?.modelIdelLose) ?? CharacterTemplate();
        if (template is null || Modules.parentResultOnline is not { } parent)
            return;
        var figure = Scene.Instantiate(template, parent);
        figure.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        // Facing the camera that the backdrop hangs before.
        figure.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
        figure.Transform.LocalScale = System.Numerics.Vector3.One;
        figure.SetActive(true);
        if (figure.GetComponent<HeroController>() is { } still)
        {
            still.SetupShowMenu(1);
            still.CallAniMenu(won ? still.aniActionMenu : still.aniOhNoMenu, 1f, true);
        }
        modelResultOnline = figure;
    }

    private static SceneObject? CharacterTemplate()
    {
        foreach (var template in Modules.listHeroUse)
            if (template.GetComponent<HeroController>()?.idHero == Modules.codeHeroUse)
                return template;
        return null;
    }
}
