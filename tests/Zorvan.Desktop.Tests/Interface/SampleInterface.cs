using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using GameScene = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Desktop.Tests.Interface;

/// <summary>A dialog of every kind of widget at known places on the 480 × 800 canvas (y up), for looking at the painter.</summary>
internal static class SampleInterface
{
    public static readonly Color Panel = new(0.2f, 0.55f, 0.95f);
    public static readonly Color Bar = new(0.95f, 0.3f, 0.2f);
    public static readonly Color Row = new(0.3f, 0.85f, 0.35f);

    public static GameScene Build()
    {
        var scene = new GameScene(1);
        var root = new SceneObject("Canvas", scene: scene);
        root.AddComponent<Canvas>();

        // A rounded panel with a drop shadow, 320 × 200 centred at (240, 560).
        var panel = Box(root, "Panel", new Vector2(240f, 560f), new Vector2(320f, 200f), Panel);
        panel.UsePanelStyle(20f);
        var title = Label(panel.SceneObject, "Title", "<color=#FFD23F>Score</color> 1234", 40, new Vector2(0f, 50f), new Vector2(300f, 60f));
        title.OutlineColor = new Color(0.05f, 0.05f, 0.1f);
        title.OutlineWidth = 3f;
        var paragraph = Label(panel.SceneObject, "Paragraph", "Привет мир, a line that wraps inside the panel 你好", 18, new Vector2(0f, -40f), new Vector2(280f, 80f));
        paragraph.Font = new Font("Regular");

        // A bar filled to a quarter from the left: 200 × 30 at (240, 380).
        var bar = Box(root, "Bar", new Vector2(240f, 380f), new Vector2(200f, 30f), Bar);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.25f;

        // A timer ring swept halfway (the right half shows): 80 × 80 at (100, 250).
        var ring = Box(root, "Ring", new Vector2(100f, 250f), new Vector2(80f, 80f), Bar);
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0.5f;

        Icon(root, "Coin", "coin", new Vector2(240f, 250f));

        // A scroll view 200 × 100 at (360, 120) whose content row is twice as wide as the view: the row is clipped.
        var view = new SceneObject("View", root);
        RectTransform.Of(view).SetAnchored(Vector2.Zero, new Vector2(200f, 100f), new Vector2(360f, 120f));
        var scroll = view.AddComponent<ScrollView>();
        var row = Box(view, "Row", Vector2.Zero, new Vector2(400f, 40f), Row);
        row.RectTransform.SetAnchored(new Vector2(0.5f, 0.5f), new Vector2(400f, 40f), Vector2.Zero);
        scroll.Content = row.RectTransform;

        // Faded out by its group: nothing of it shows.
        var hidden = new SceneObject("Hidden", root);
        RectTransform.Of(hidden).Stretch();
        hidden.AddComponent<CanvasGroup>().Alpha = 0f;
        Box(hidden, "HiddenBox", new Vector2(60f, 60f), new Vector2(80f, 80f), Row);
        return scene;
    }

    private static Image Box(SceneObject parent, string name, Vector2 center, Vector2 size, Color color)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        image.RectTransform.SetAnchored(Vector2.Zero, size, center);
        image.Color = color;
        return image;
    }

    private static void Icon(SceneObject parent, string name, string id, Vector2 center) =>
        Box(parent, name, center, new Vector2(60f, 60f), Color.White).Sprite = Sprite.Icon(id);

    private static Text Label(SceneObject parent, string name, string content, int size, Vector2 position, Vector2 box)
    {
        var text = new SceneObject(name, parent).AddComponent<Text>();
        text.RectTransform.SetAnchored(new Vector2(0.5f, 0.5f), box, position);
        text.Content = content;
        text.FontSize = size;
        return text;
    }
}
