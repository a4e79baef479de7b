using Zorvan.Engine.Animation;
using Zorvan.Game.Flow.MainPage;

namespace Zorvan.Game.Content.Pages.MainPage;

/// <summary>
/// The main page's own controller: "Menu" at rest; "TriPlay" runs a short beat (the menu has already gone) that ends in
/// <see cref="PageMainGame.StartMainGame"/>; "TriReset" returns to "Menu".
/// </summary>
public static class MainPageAnimations
{
    /// <summary>Seconds between the tap and the start of the intro.</summary>
    public const float PlaySeconds = 0.25f;

    private static readonly Lazy<AnimatorController> controller = new(Build);

    public static AnimatorController Controller => controller.Value;

    private static AnimatorController Build()
    {
        var menu = AnimationClip.Empty("MainPageMenu");
        var play = new ClipBuilder("MainPagePlay", PlaySeconds).Event(PlaySeconds, nameof(PageMainGame.StartMainGame)).Build();
        var run = AnimationClip.Empty("MainPageRun");
        return new AnimatorController("MainPage")
            .State("Menu", menu)
            .State("Play", play, next: "Run")
            .State("Run", run)
            .OnTrigger(PageMainGame.TriggerPlay, "Play")
            .OnTrigger(PageMainGame.TriggerReset, "Menu");
    }
}
