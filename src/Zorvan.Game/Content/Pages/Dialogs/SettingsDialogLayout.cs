/*
 * Builds the settings card from the top down and hands back its MessageSetting component with the
 * fields filled in. Build adds that component first, since the buttons take its methods as click
 * handlers, then lays out rows 0 to 9. A row's label and control share one row index, which RowY
 * turns into a height. Texts that show a setting's state are bound without a key and get one later
 * from the component, while captions get their fixed key here. CloseButton is public and works on
 * a card of any size.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Settings;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>The settings dialog: a row per setting (label on the left, its value or control on the right), then privacy policy and quit.</summary>
public static class SettingsDialogLayout
{
    // Ten rows and the bottom buttons fit the card; the row buttons are 46 high.
    private const float rowHeight = 52f;
    /// <summary>
    /// Heights count up from the card's centre: the card is 736 high, so its top edge is at 368 and
    /// row 0 sits 118 below it, leaving room for the title.
    /// </summary>
    private const float firstRowY = 250f;
    /// <summary>
    /// With the widths below, labels span -192 to 8 and controls 32 to 192. That leaves a gap of 24
    /// between the columns and 28 to either edge of the 440 wide card, so widening one column means
    /// moving the other.
    /// </summary>
    private const float labelX = -92f;
    private const float controlX = 112f;
    private static readonly Vector2 labelSize = new(200f, 46f);
    private static readonly Vector2 controlSize = new(160f, 46f);
    /// <summary>Room on the left of a value button for its icon.</summary>
    private const float iconRoom = 56f;

    /// <summary>
    /// The controller may be null; it is passed on as it is, so code that uses the field has to
    /// allow for that.
    /// </summary>
    public static MessageSetting Build(SceneObject parent, SceneObject? curvedHorizonController)
    {
        var dialog = DialogKit.CreateDialog(parent, "MesSetting", new Vector2(440f, 736f));
        var panel = DialogKit.PanelOf(dialog);
        var setting = dialog.SceneObject.AddComponent<MessageSetting>();
        setting.curvedHorizonController = curvedHorizonController;
        setting.textTitle = TextKeyLabel.Bind(DialogKit.AddTitle(panel, "TextTitle"), TextKey.menuSetting);
        CloseButton(panel, setting.ButtonCloseMessage);

        setting.textLanguage = RowLabel(panel, "TextLanguage", 0, TextKey.menuLanguage);
        // Name, label and button of a row must carry the same index; inserting a row means
        // renumbering those after it and moving the bottom buttons, which count from row 10.
        var language = RowButton(panel, "ButLanguage", 0, DialogPalette.ButtonBlue, setting.ButtonLanguageClick);
        setting.valueLanguage = TextKeyLabel.Bind(DialogKit.LabelOf(language), null);
        // Starts the text 56 from the button's left edge. The button is 160 wide and the flag, 46
        // wide around -46, ends 57 from that edge, so the two just meet.
        setting.valueLanguage.RectTransform.Stretch(iconRoom, 2f, 8f, 2f);
        setting.iconFlag = DialogKit.AddIcon(language.SceneObject, "IconFlag", Sprite.Icon("flag-EN"), new Vector2(-46f, 0f), new Vector2(46f, 32f), Color.White);

        setting.textBGMusic = RowLabel(panel, "TextBGMusic", 1, TextKey.menuBGMusic);
        (setting.valueVolumeBG, setting.iconVolumeBG) = IconRowButton(panel, "ButVolumeBG", 1, "musicOn", setting.ButtonVolumeBGClick);
        setting.textAGMusic = RowLabel(panel, "TextAGMusic", 2, TextKey.menuActionSound);
        (setting.valueVolumeAT, setting.iconVolumeAT) = IconRowButton(panel, "ButVolumeAT", 2, "soundOn", setting.ButtonVolumeATClick);
        setting.textLevelEffect = RowLabel(panel, "TextLevelEffect", 3, TextKey.menuLevelEffect);
        setting.valueReducedEffect = ValueOf(RowButton(panel, "ButReducedEffect", 3, DialogPalette.ButtonOrange, setting.ButtonReducedEffects));
        // The sky effect has a plain label in the control column instead of a button, so this row
        // shows a value but takes no clicks.
        setting.textSkyEffect = RowLabel(panel, "TextSkyEffect", 4, TextKey.menuSkyEffect);
        setting.valueSkyEffect = TextKeyLabel.Bind(DialogKit.AddLabel(panel, "ValueSkyEffect", new Vector2(controlX, RowY(4)), controlSize, 26, DialogPalette.Value),
            null);
        setting.textSensitivity = RowLabel(panel, "TextSensitivity", 5, TextKey.menuSensitivity);
        setting.sliderSensitivity = SensitivitySlider(panel, RowY(5));
        // Subscribed after the slider is built and stored, so the handler finds the field set. The
        // new value is dropped here because SliderSensitivity takes no argument.
        setting.sliderSensitivity.ValueChanged += _ => setting.SliderSensitivity();
        setting.textCompetitor = RowLabel(panel, "TextCompetitor", 6, TextKey.menuCompititor);
        setting.valueCountryEnemy = ValueOf(RowButton(panel, "ButCountryEnemy", 6, DialogPalette.ButtonBlue, setting.ButtonCountryEnemy));
        setting.textCurvedHorizon = RowLabel(panel, "TextCurvedHorizon", 7, TextKey.menuCurvedHorizon);
        setting.valueCurvedHorizon = ValueOf(RowButton(panel, "ButCurvedHorizon", 7, DialogPalette.ButtonGreen, setting.ButtonCurvedHorizon));

        setting.textAdverts = RowLabel(panel, "TextAdverts", 8, TextKey.menuAdverts);
        setting.valueAdverts = ValueOf(RowButton(panel, "ButAdverts", 8, DialogPalette.ButtonOrange, setting.ButtonAdverts));

        setting.textLocation = RowLabel(panel, "TextLocation", 9, TextKey.menuLocation);
        setting.valueLocation = ValueOf(RowButton(panel, "ButLocation", 9, DialogPalette.ButtonGreen, setting.ButtonLocation));

        // The row after the last would be at 250 - 10 * 52 = -270; the extra 22 puts the centre at
        // -292. The 56 high buttons then reach from -264 to -320, clear of row 9, which ends at
        // -241, and of the card's edge at -368.
        var bottom = RowY(10) - 22f;
        setting.textButtonPrivacyPolicy = TextKeyLabel.Bind(DialogKit.LabelOf(DialogKit.AddButton(panel, "ButPrivacyPolicy", new Vector2(-98f, bottom),
            new Vector2(180f, 56f), DialogPalette.ButtonBlue, setting.ButtonPrivacyPolicy, clickSound: false)), TextKey.menuPrivacyPolicy);
        setting.textButtonQuitGame = TextKeyLabel.Bind(DialogKit.LabelOf(DialogKit.AddButton(panel, "ButQuitGame", new Vector2(98f, bottom),
            new Vector2(180f, 56f), DialogPalette.ButtonRed, setting.ButtonQuitGame, clickSound: false)), TextKey.menuQuitGame);
        return setting;
    }

    /// <summary>The round close button at the top right of a card; the back key does the same on the card's dialog.</summary>
    public static Button CloseButton(SceneObject panel, Action onClick)
    {
        // Only the panel's direct parent is searched; without a DialogBox there, the button still
        // works but no back action is set. An action already set is replaced.
        if (panel.Parent?.GetComponent<DialogBox>() is { } dialog)
            dialog.Back = onClick;
        // The panel must have an Image, or this throws. Its SizeDelta is taken as the card's full
        // size, which holds only while the card is not stretched to its parent. For the 440 by 736
        // card the button lands at (190, 324).
        var size = panel.GetComponent<Image>()!.RectTransform.SizeDelta;
        var button = DialogKit.AddButton(panel, "ButClose", new Vector2(size.X * 0.5f - 30f, size.Y * 0.5f - 44f), new Vector2(48f, 48f),
            DialogPalette.ButtonRed, onClick, clickSound: false);
        // The button comes with a text label; it is switched off so that only the icon shows.
        DialogKit.LabelOf(button).SceneObject.SetActive(false);
        DialogKit.AddIcon(button.SceneObject, "Icon", Sprite.Icon("close"), Vector2.Zero, new Vector2(26f, 26f), Color.White);
        return button;
    }

    /// <summary>
    /// Rows go downwards, so a higher index gives a lower y: row 0 is at 250, row 3 at 94 and row 9
    /// at -218.
    /// </summary>
    private static float RowY(int row) => firstRowY - row * rowHeight;

    private static Text RowLabel(SceneObject panel, string name, int row, string key)
    {
        var label = DialogKit.AddLabel(panel, name, new Vector2(labelX, RowY(row)), labelSize, 24, DialogPalette.Label, TextAlignment.MiddleLeft);
        // Translations differ in length, so the text may shrink to stay inside the label's 200 by
        // 46 box.
        label.BestFit = true;
        return TextKeyLabel.Bind(label, key);
    }

    // A setting's value on its button: the dialog switches its key ("ON", "OFF", …) as the setting changes.
    private static Text ValueOf(Button button) => TextKeyLabel.Bind(DialogKit.LabelOf(button), null);

    // The settings play their own click after the change, so the buttons do not add one.
    private static Button RowButton(SceneObject panel, string name, int row, Color color, Action onClick) =>
        DialogKit.AddButton(panel, name, new Vector2(controlX, RowY(row)), controlSize, color, onClick, clickSound: false);

    // A toggle whose icon on the left shows the state as well as its text.
    private static (Text Value, Image Icon) IconRowButton(SceneObject panel, string name, int row, string iconId, Action onClick)
    {
        var button = RowButton(panel, name, row, DialogPalette.ButtonGreen, onClick);
        var value = ValueOf(button);
        value.RectTransform.Stretch(iconRoom, 2f, 8f, 2f);
        var icon = DialogKit.AddIcon(button.SceneObject, "Icon", Sprite.Icon(iconId), new Vector2(-46f, 0f), new Vector2(32f, 32f), Color.White);
        return (value, icon);
    }

    /// <summary>
    /// The object with the track image also carries the Slider, which moves the fill and handle it
    /// is given here.
    /// </summary>
    private static Slider SensitivitySlider(SceneObject panel, float y)
    {
        var element = new SceneObject("SliderSensitivity", panel);
        var track = element.AddComponent<Image>();
        track.RectTransform.SetAnchored(new Vector2(0.5f, 0.5f), new Vector2(controlSize.X, 18f), new Vector2(controlX, y), new Vector2(0.5f, 0.5f));
        track.Color = DialogPalette.Row;
        // Half the track's height of 18, which makes the ends round; the handle's 17 is likewise
        // half of 34 and makes it a circle.
        track.CornerRadius = 9f;
        var slider = element.AddComponent<Slider>();

        var fill = new SceneObject("Fill", element).AddComponent<Image>();
        fill.RectTransform.Stretch();
        fill.Color = DialogPalette.ButtonBlue;
        fill.CornerRadius = 9f;
        // Fill and handle ignore touches, so these reach the track below, where the Slider sits.
        fill.RaycastTarget = false;
        slider.FillImage = fill;

        var handle = new SceneObject("Handle", element).AddComponent<Image>();
        handle.RectTransform.SetAnchored(new Vector2(0f, 0.5f), new Vector2(34f, 34f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        handle.Color = Color.White;
        handle.CornerRadius = 17f;
        handle.ShadowColor = new Color(0f, 0f, 0f, 0.3f);
        handle.RaycastTarget = false;
        slider.Handle = handle.RectTransform;
        return slider;
    }
}
