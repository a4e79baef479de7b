using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.Content.Pages.EndOfRun;

/// <summary>
/// The two centre messages of the run, each a band across the screen ("Band") and a holder of big outlined texts
/// with a white-to-colour gradient ("Texts", the second child): the bonus road in two lines, the race verdict with
/// the win bonus under it.
/// </summary>
public static class CentreMessagesLayout
{
    private static readonly Color band = new(0.05f, 0.07f, 0.15f, 0.45f);

    public static void Build(SceneObject canvasRoot, PageMainGame page)
    {
        var bonusRoad = Panel(canvasRoot, "PanelTextEffectBonus", 200f, 60f);
        Line(bonusRoad, "TextTop", 36f, 64);
        Line(bonusRoad, "TextDown", -34f, 64);
        page.panelTextEffectBonus = bonusRoad;

        var winLose = Panel(canvasRoot, "PanelTextEffectWinLose", 240f, 40f);
        Line(winLose, "TextVerdict", 50f, 60);
        Line(winLose, "TextTitle", -20f, 28);
        Line(winLose, "TextBonus", -64f, 34);
        page.panelTextEffectWinLose = winLose;
    }

    private static SceneObject Panel(SceneObject parent, string name, float height, float y)
    {
        var root = new SceneObject(name, parent);
        root.SetActive(false);
        RectTransform.Of(root).SetAnchored(PageStyle.Centre, new Vector2(480f, height), new Vector2(0f, y));
        root.AddComponent<CanvasGroup>();
        root.AddComponent<DialogFade>();
        root.AddComponent<DeactiveMessageBox>();
        root.AddComponent<Animator>().Controller = CentreMessageAnimations.Controller;

        var strip = new SceneObject("Band", root).AddComponent<Image>();
        strip.RectTransform.Stretch();
        strip.Color = band;
        strip.RaycastTarget = false;
        var texts = new SceneObject(CentreMessageAnimations.TextsPath, root);
        RectTransform.Of(texts).Stretch();
        return root;
    }

    private static void Line(SceneObject panel, string name, float y, int fontSize)
    {
        var text = PageStyle.Label(panel.Children[1], name, "", new Vector2(0f, y), new Vector2(460f, fontSize * 1.3f), fontSize, Color.White);
        text.OutlineWidth = 3.5f;
        text.VertexColors = new TextGradient();
        TextKeyLabel.Bind(text, null);
    }
}
