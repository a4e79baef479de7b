using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.EndOfRun;

/// <summary>
/// The save-me offer: the title, a countdown frame sweeping away around a big key, the pay button with the price,
/// the keys owned and the video-share button. A tap on the dimmed screen beside the card gives the offer up.
/// </summary>
public static class SaveMeDialogLayout
{
    private static readonly Color ringTrack = Color.FromHex("#E3D9C6");
    private static readonly Color ringFill = Color.FromHex("#FFC928");
    private const float ringSize = 176f;
    private const float ringWidth = 14f;

    public static MessageSaveMe Build(SceneObject parent)
    {
        var dialog = DialogKit.CreateDialog(parent, "MesSaveMeBox", new Vector2(360f, 470f), new Vector2(0f, 20f));
        var root = dialog.SceneObject;
        var panel = DialogKit.PanelOf(dialog);
        var offer = root.AddComponent<MessageSaveMe>();

        var outside = root.AddComponent<Button>();
        outside.TargetGraphic = root.GetComponent<Image>();
        outside.PressedTint = Color.White;
        outside.Clicked += offer.PanelOutsideClick;
        // Taps on the card stop there instead of reaching the outside button.
        panel.AddComponent<TouchArea>();

        offer.textSaveMe = TextKeyLabel.Bind(DialogKit.AddTitle(panel, "TextSaveMe"), TextKey.playSaveMe);
        offer.iconCooldown = Ring(panel, new Vector2(0f, 66f));
        offer.totalTextKey = KeysOwned(panel);

        var pay = DialogKit.AddButton(panel, "ButSaveMe", new Vector2(0f, -112f), new Vector2(240f, 72f), DialogPalette.ButtonGreen,
            offer.ButtonSaveMeClick, clickSound: false);
        var price = DialogKit.LabelOf(pay);
        // The price ends a little left of the middle and the key follows it, so one or two digits and the key read as one group.
        price.RectTransform.SetAnchored(new Vector2(0.5f, 0.5f), new Vector2(120f, 60f), new Vector2(-70f, 0f));
        price.FontSize = 44;
        price.BestFit = false;
        price.Alignment = TextAlignment.MiddleRight;
        offer.textKey = price;
        DialogKit.AddIcon(pay.SceneObject, "IconKey", Sprite.Icon("key"), new Vector2(30f, 0f), new Vector2(60f, 60f), Color.White);

        (offer.butShareVideo, offer.textButUpVideo) = ShareVideoButtonLayout.Add(panel, new Vector2(0f, -192f), new Vector2(240f, 50f));
        return offer;
    }

    // A square track with the gold sweep over it and the card colour in the middle: the sweep reads as a frame.
    private static Image Ring(SceneObject panel, Vector2 position)
    {
        var holder = new SceneObject("Cooldown", panel);
        RectTransform.Of(holder).SetAnchored(new Vector2(0.5f, 0.5f), new Vector2(ringSize, ringSize), position);
        Square(holder, "Track", ringSize, ringTrack, 22f);
        var fill = Square(holder, "IconCooldown", ringSize, ringFill, 0f);
        fill.FillMethod = FillMethod.Radial;
        Square(holder, "Inner", ringSize - 2f * ringWidth, DialogPalette.Card, 14f);
        DialogKit.AddIcon(holder, "IconKey", Sprite.Icon("key"), Vector2.Zero, new Vector2(118f, 118f), Color.White);
        return fill;
    }

    private static Image Square(SceneObject parent, string name, float size, Color color, float radius)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        image.RectTransform.SetAnchored(new Vector2(0.5f, 0.5f), new Vector2(size, size), Vector2.Zero);
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    // A small pill under the frame: a key and the number owned.
    private static Text KeysOwned(SceneObject panel)
    {
        var pill = new SceneObject("KeysOwned", panel).AddComponent<Image>();
        pill.RectTransform.SetAnchored(new Vector2(0.5f, 0.5f), new Vector2(124f, 40f), new Vector2(0f, -46f));
        pill.Color = DialogPalette.Row;
        pill.CornerRadius = 20f;
        pill.RaycastTarget = false;
        DialogKit.AddIcon(pill.SceneObject, "IconKey", Sprite.Icon("key"), new Vector2(-30f, 0f), new Vector2(36f, 36f), new Color(0.55f, 0.6f, 0.7f));
        var owned = DialogKit.AddLabel(pill.SceneObject, "TotalTextKey", new Vector2(34f, 0f), new Vector2(60f, 34f), 26, DialogPalette.Label);
        owned.Alignment = TextAlignment.MiddleLeft;
        return owned;
    }
}
