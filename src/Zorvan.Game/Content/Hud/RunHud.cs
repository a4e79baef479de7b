using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Hud;

/// <summary>
/// The in-run display on a canvas of the 480 × 800 layout: score with its caption and the multiplier at the top right,
/// the coins below them, and the tutorial panel in the middle. Its texts are handed to the registry.
/// </summary>
public static class RunHud
{
    private static readonly Color outline = new(0.08f, 0.1f, 0.16f, 0.9f);
    private static readonly Color coinGold = Color.FromHex("#FFD23F");
    private static readonly Vector2 topRight = new(1f, 1f);

    public static Canvas Build(Scene scene)
    {
        var root = new SceneObject("HudCanvas", scene: scene);
        var canvas = root.AddComponent<Canvas>();
        var language = Modules.indexLanguage;
        Label(root, "ScoreCaption", AllLanguages.GetText(TextKey.topScore, language), 18, Color.White, new(-20f, -18f), new(200f, 24f));
        Modules.textScorePlay = Label(root, "TextScorePlay", "0", 40, Color.White, new(-20f, -40f), new(260f, 48f));
        Modules.textXPointPlay = Label(root, "TextXPointPlay", "x1", 26, coinGold, new(-20f, -90f), new(120f, 32f));
        Modules.textCoinPlay = Label(root, "TextCoinPlay", "0", 28, coinGold, new(-20f, -124f), new(200f, 34f));
        Modules.panelGameGuide = GuidePanel(root);
        return canvas;
    }

    private static Text Label(SceneObject parent, string name, string content, int size, Color color, Vector2 position, Vector2 box)
    {
        var text = new SceneObject(name, parent).AddComponent<Text>();
        text.RectTransform.SetAnchored(topRight, box, position, topRight);
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.OutlineColor = outline;
        text.Alignment = TextAlignment.UpperRight;
        text.RaycastTarget = false;
        return text;
    }

    // Shown only while the first-run tutorial is on, asking for the first move.
    private static SceneObject GuidePanel(SceneObject parent)
    {
        var panel = new SceneObject("PanelGameGuide", parent);
        RectTransform.Of(panel).SetAnchored(new(0.5f, 0.5f), new(440f, 90f), new(0f, 60f), new(0.5f, 0.5f));
        var text = new SceneObject("TextGuide", panel).AddComponent<Text>();
        text.RectTransform.Stretch();
        text.Content = AllLanguages.GetText(TextKey.playSwipeLeft, Modules.indexLanguage);
        text.FontSize = 34;
        text.OutlineColor = outline;
        text.RaycastTarget = false;
        panel.SetActive(Modules.gameGuide == "YES");
        return panel;
    }
}
