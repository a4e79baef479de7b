using Zorvan.Engine.Animation;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Content.Pages.EndOfRun;

/// <summary>
/// The centre messages' controller: the bonus-road message pops in, holds and fades away (hiding itself); the
/// verdict of a race pops in and stays.
/// </summary>
public static class CentreMessageAnimations
{
    /// <summary>The child the clips scale: the holder of the texts.</summary>
    public const string TextsPath = "Texts";
    /// <summary>Seconds the bonus-road message stays in all.</summary>
    public const float BonusRoadSeconds = 2.2f;
    private const float popSeconds = 0.3f;
    private const float fadeStart = 1.8f;

    private static readonly Lazy<AnimatorController> controller = new(Build);

    public static AnimatorController Controller => controller.Value;

    private static AnimatorController Build()
    {
        var rest = new ClipBuilder("CentreRest", 0f)
            .Scale(TextsPath, (0f, 1f))
            .Float("", DialogFade.AlphaChannel, (0f, 1f))
            .Build();
        var bonusRoad = new ClipBuilder(Modules.stateBonusRoadMessage, BonusRoadSeconds)
            .Eased(Ease.Out)
            .Scale(TextsPath, (0f, 0.3f), (popSeconds * 0.7f, 1.15f), (popSeconds, 1f))
            .Float("", DialogFade.AlphaChannel, (0f, 0f), (popSeconds * 0.5f, 1f), (fadeStart, 1f), (BonusRoadSeconds, 0f))
            .Event(BonusRoadSeconds, nameof(DeactiveMessageBox.DeactiveBox))
            .Build();
        var winLose = new ClipBuilder(Modules.stateWinLoseMessage, popSeconds)
            .Eased(Ease.Out)
            .Scale(TextsPath, (0f, 0.3f), (popSeconds * 0.7f, 1.15f), (popSeconds, 1f))
            .Float("", DialogFade.AlphaChannel, (0f, 0f), (popSeconds * 0.5f, 1f))
            .Build();
        return new AnimatorController("CentreMessage")
            .State("Rest", rest)
            .State(Modules.stateBonusRoadMessage, bonusRoad)
            .State(Modules.stateWinLoseMessage, winLose);
    }
}
