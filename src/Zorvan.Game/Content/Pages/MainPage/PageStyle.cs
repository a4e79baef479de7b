using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Content.Pages.MainPage;

/// <summary>
/// The look the loading screen, the menu and the HUD share with the dialogs: rounded panels with a drop shadow, the
/// bold display font for titles and numbers, white text with a dark outline over the 3D picture, and buttons that
/// click. Positions are canvas units from the anchor point.
/// </summary>
public static class PageStyle
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 Top = new(0.5f, 1f);

    public static readonly Color Gold = Color.FromHex("#FFD23F");
    public static readonly Color Outline = new(0.06f, 0.08f, 0.14f, 0.9f);
    /// <summary>Translucent dark glass behind HUD and menu counters.</summary>
    public static readonly Color Glass = new(0.07f, 0.1f, 0.2f, 0.55f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.3f);

    private static readonly Vector2 pillSize = new(136f, 48f);

    /// <summary>A full-screen background of <paramref name="colour"/>.</summary>
    public static Image Backdrop(SceneObject parent, Color colour)
    {
        var image = new SceneObject("Backdrop", parent).AddComponent<Image>();
        image.RectTransform.Stretch();
        image.Color = colour;
        return image;
    }

    /// <summary>Display-font text with the dark outline; it never takes the pointer.</summary>
    public static Text Label(SceneObject parent, string name, string content, Vector2 position, Vector2 size, int fontSize, Color color,
        Vector2? anchor = null, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = DialogKit.AddLabel(parent, name, position, size, fontSize, color, alignment);
        var at = anchor ?? Centre;
        text.RectTransform.SetAnchored(at, size, position, at);
        text.Content = content;
        text.OutlineColor = Outline;
        text.OutlineWidth = 2.5f;
        return text;
    }

    /// <summary>A rounded panel with a drop shadow.</summary>
    public static Image Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, float radius = 18f, Vector2? anchor = null)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        var at = anchor ?? Centre;
        image.RectTransform.SetAnchored(at, size, position, at);
        image.Color = color;
        image.CornerRadius = radius;
        image.ShadowColor = Shadow;
        image.ShadowOffset = new Vector2(0f, -4f);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded, clicking button with a "Text" label; the click sound is played by the page's operation.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, Action onClick,
        Vector2? anchor = null)
    {
        var button = DialogKit.AddButton(parent, name, position, size, color, onClick, clickSound: false);
        var at = anchor ?? Centre;
        button.SceneObject.GetComponent<RectTransform>()!.SetAnchored(at, size, position, at);
        DialogKit.LabelOf(button).Font = LanguageFonts.FontA(Modules.indexLanguage);
        return button;
    }

    /// <summary>A small glass counter along the top of a menu page: an icon and a number; returns the number.</summary>
    public static Text Pill(SceneObject parent, string name, string iconId, Vector2 position, Vector2 anchor)
    {
        var pill = Panel(parent, name, position, pillSize, Glass, 20f, anchor).SceneObject;
        Icon(pill, "Icon", iconId, new(-44f, 0f), new(30f, 30f));
        return Label(pill, "Number", "0", new(16f, 0f), new(94f, 40f), 26, Color.White);
    }

    /// <summary>
    /// The row along the bottom of a menu page: the labelled play button between an icon-only home button and an
    /// icon-only button to another page. <paramref name="lift"/> raises the row above its usual height. Returns the
    /// play button's label.
    /// </summary>
    public static Text BottomButtons(SceneObject parent, float lift, Action onHome, Action onPlay, string otherName, string otherIcon,
        Action onOther)
    {
        SideButton(parent, "ButtonHome", new(-170f, 18f + lift), DialogPalette.ButtonBlue, "home", onHome);
        var play = Button(parent, "ButtonPlay", new(0f, 14f + lift), new(200f, 80f), DialogPalette.ButtonGreen, onPlay, BottomCentre);
        SideButton(parent, otherName, new(170f, 18f + lift), DialogPalette.ButtonOrange, otherIcon, onOther);
        return DialogKit.LabelOf(play);
    }

    private static void SideButton(SceneObject parent, string name, Vector2 position, Color color, string iconId, Action onClick)
    {
        var button = Button(parent, name, position, new(100f, 72f), color, onClick, BottomCentre);
        DialogKit.LabelOf(button).SceneObject.SetActive(false);
        Icon(button.SceneObject, "Icon", iconId, Vector2.Zero, new(40f, 40f));
    }

    /// <summary>A vector icon of <paramref name="size"/>.</summary>
    public static Image Icon(SceneObject parent, string name, string iconId, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var image = DialogKit.AddIcon(parent, name, Sprite.Icon(iconId), position, size, Color.White);
        var at = anchor ?? Centre;
        image.RectTransform.SetAnchored(at, size, position, at);
        return image;
    }
}
