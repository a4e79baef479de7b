using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Content.Pages.Loading;

/// <summary>
/// The loading screen on the 480 × 800 layout: the title over a deep blue sky, the loading word with its dots, a
/// rounded progress bar and the wait label; and the transition panel that darkens the screen before the switch.
/// </summary>
public static class LoadingPageBuilder
{
    private static readonly Vector2 barSize = new(340f, 26f);
    private static readonly Color sky = Color.FromHex("#16244A");
    private static readonly Color skyGlow = new(0.18f, 0.44f, 0.85f, 0.35f);
    private static readonly Color track = new(0f, 0f, 0f, 0.35f);

    public static LoadingPage Build(Scene scene)
    {
        var root = new SceneObject("LoadingCanvas", scene: scene);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        PageStyle.Backdrop(root, sky);
        PageStyle.Panel(root, "Glow", new(0f, 120f), new(440f, 220f), skyGlow, 40f);

        var title = PageStyle.Label(root, "Title", "ZORVAN", new(0f, 150f), new(440f, 100f), 76, PageStyle.Gold);
        title.OutlineWidth = 4f;
        // Sunlit at the top, deepening towards the bottom.
        var shade = title.SceneObject.AddComponent<Gradient>();
        shade.StartColor = Color.FromHex("#FFE27A");
        shade.EndColor = Color.FromHex("#F08A1C");
        PageStyle.Label(root, "Subtitle", "MULTIPLAYER RUNNER", new(0f, 85f), new(440f, 36f), 24, Color.White);

        var loading = PageStyle.Label(root, "TextLoading", "", new(0f, -180f), new(300f, 36f), 26, Color.White);
        var dots = loading.SceneObject.AddComponent<TextLoading>();
        dots.textLoading = loading;

        var frame = PageStyle.Panel(root, "ProgressFrame", new(0f, -220f), barSize + new Vector2(8f, 8f), track, 17f);
        var bar = new SceneObject("ImgProgress", frame.SceneObject).AddComponent<Image>();
        bar.RectTransform.Stretch(4f, 4f, 4f, 4f);
        bar.CornerRadius = 13f;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;

        var wait = PageStyle.Label(root, "TextWaitAMoment", "", new(0f, -262f), new(400f, 32f), 20, new Color(1f, 1f, 1f, 0.8f));
        wait.Font = AllLanguages.FontB(Modules.indexLanguage);
        return new LoadingPage(canvas, bar, wait, dots, Transition(root));
    }

    // Hidden until loading is complete, then fades the screen to the main stage's backdrop colour.
    private static RunEffectPanel Transition(SceneObject root)
    {
        var panel = TransitionPanel.Build(root, "EffectPanel", startOpen: false);
        panel.SceneObject.SetActive(false);
        return panel;
    }
}
