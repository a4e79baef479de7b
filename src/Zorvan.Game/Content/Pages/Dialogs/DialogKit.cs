using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>
/// Builds the standard dialog look: a dimmed screen that takes the pointer, a rounded card with a drop shadow
/// ("Panel", the part the open and close animations scale), a title bar in the bold display font, and buttons that
/// darken while pressed and click. Positions are canvas units from the centre of the parent box.
/// </summary>
public static class DialogKit
{
    private static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>A hidden dialog under <paramref name="parent"/> (a canvas or a page), with its card of <paramref name="panelSize"/>.</summary>
    public static DialogBox CreateDialog(SceneObject parent, string name, Vector2 panelSize, Vector2 panelPosition = default)
    {
        var root = new SceneObject(name, parent);
        root.SetActive(false);
        var dim = root.AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = DialogPalette.Dim;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<DialogFade>();
        root.AddComponent<DeactiveMessageBox>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = DialogAnimations.Controller;
        var dialog = root.AddComponent<DialogBox>();
        dialog.Animator = animator;

        var panel = new SceneObject(DialogAnimations.PanelPath, root);
        var card = panel.AddComponent<Image>();
        card.RectTransform.SetAnchored(centre, panelSize, panelPosition, centre);
        card.Color = DialogPalette.Card;
        card.UsePanelStyle(22f);
        return dialog;
    }

    /// <summary>The card of a dialog made by <see cref="CreateDialog"/>.</summary>
    public static SceneObject PanelOf(DialogBox dialog) =>
        dialog.SceneObject.Find(DialogAnimations.PanelPath) ?? throw new InvalidOperationException($"dialog '{dialog.Name}' has no card");

    /// <summary>A coloured bar across the top of the card with the title in the display font.</summary>
    public static Text AddTitle(SceneObject panel, string name, float barHeight = 64f)
    {
        var bar = new SceneObject(name + "Bar", panel);
        var image = bar.AddComponent<Image>();
        var box = image.RectTransform;
        box.AnchorMin = new Vector2(0f, 1f);
        box.AnchorMax = new Vector2(1f, 1f);
        box.Pivot = new Vector2(0.5f, 1f);
        box.SizeDelta = new Vector2(-24f, barHeight);
        box.AnchoredPosition = new Vector2(0f, -12f);
        image.Color = DialogPalette.TitleBar;
        image.CornerRadius = 16f;
        image.RaycastTarget = false;
        var title = AddLabel(bar, name, Vector2.Zero, Vector2.Zero, 34, DialogPalette.Title);
        title.RectTransform.Stretch(12f, 4f, 12f, 4f);
        title.OutlineColor = DialogPalette.TextOutline;
        title.BestFit = true;
        title.Font = LanguageFonts.FontA(Modules.indexLanguage);
        return title;
    }

    public static Text AddLabel(SceneObject parent, string name, Vector2 position, Vector2 size, int fontSize, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = new SceneObject(name, parent).AddComponent<Text>();
        text.RectTransform.SetAnchored(centre, size, position, centre);
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        text.Font = LanguageFonts.FontA(Modules.indexLanguage);
        return text;
    }

    /// <summary>
    /// A rounded button with a label child "Text". <paramref name="onClick"/> (if any) runs on a click; with
    /// <paramref name="clickSound"/> the button sound follows it (after the change, so switching sounds off is silent).
    /// </summary>
    public static Button AddButton(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, Action? onClick,
        bool clickSound = true)
    {
        var element = new SceneObject(name, parent);
        var face = element.AddComponent<Image>();
        face.RectTransform.SetAnchored(centre, size, position, centre);
        face.Color = color;
        face.CornerRadius = MathF.Min(18f, size.Y * 0.4f);
        face.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        face.ShadowOffset = new Vector2(0f, -3f);
        var button = element.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedTint = new Color(0.8f, 0.8f, 0.8f);
        if (onClick is not null)
            button.Clicked += onClick;
        if (clickSound)
            button.Clicked += ButtonSound.Play;
        var label = AddLabel(element, "Text", Vector2.Zero, Vector2.Zero, 26, DialogPalette.ButtonText);
        label.RectTransform.Stretch(8f, 2f, 8f, 2f);
        label.OutlineColor = DialogPalette.TextOutline;
        label.BestFit = true;
        return button;
    }

    /// <summary>The label of a button made by <see cref="AddButton"/>.</summary>
    public static Text LabelOf(Button button) =>
        button.SceneObject.Find("Text")?.GetComponent<Text>() ?? throw new InvalidOperationException($"button '{button.Name}' has no label");

    /// <summary>A vector icon (or a flag) of <paramref name="size"/>.</summary>
    public static Image AddIcon(SceneObject parent, string name, Sprite sprite, Vector2 position, Vector2 size, Color color)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        image.RectTransform.SetAnchored(centre, size, position, centre);
        image.Sprite = sprite;
        image.Color = color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Makes <paramref name="view"/> a vertical scrolling list: a "Content" along its top that stacks the rows put in
    /// it at their own heights across its width, and grows with them.
    /// </summary>
    public static (ScrollView Scroll, SceneObject Content) ScrollingStack(SceneObject view, float spacing, float padding)
    {
        var scroll = view.AddComponent<ScrollView>();
        var content = new SceneObject("Content", view);
        var box = RectTransform.Of(content);
        box.AnchorMin = new Vector2(0f, 1f);
        box.AnchorMax = new Vector2(1f, 1f);
        box.Pivot = new Vector2(0.5f, 1f);
        box.SizeDelta = Vector2.Zero;
        var stack = content.AddComponent<VerticalLayout>();
        stack.Spacing = spacing;
        stack.StretchChildren = true;
        stack.FitContent = true;
        stack.Padding = new LayoutPadding(padding, padding, padding, padding);
        scroll.Content = box;
        return (scroll, content);
    }
}
