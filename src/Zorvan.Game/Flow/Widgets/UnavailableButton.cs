using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>
/// The look of a button whose feature cannot be used now (no video to watch, a service not there yet): greyed, yet a
/// tap still lands, and <see cref="TellWhy"/>, asked first by the button's own handler, shows the reason above the
/// button for a moment with the button sound. Switched back by <see cref="SetUnavailable"/> with false.
/// </summary>
public sealed class UnavailableButton : Component
{
    private static readonly Color greyBackground = new(0.62f, 0.63f, 0.66f);
    private static readonly Color greyContent = new(0.92f, 0.92f, 0.93f);
    private static readonly Color noteColor = Color.White;
    private static readonly Color noteOutline = new(0.08f, 0.1f, 0.16f, 0.9f);
    /// <summary>Canvas units the reason may reach past each side of the button; a longer one is set smaller.</summary>
    private const float noteOverhang = 20f;

    /// <summary>Seconds the reason stays shown after a tap.</summary>
    public float noteSeconds = 2f;
    public Image? background;
    public Text? label;
    public Image? icon;

    private Text? note;
    private Color backgroundColor, labelColor, iconColor;
    private string reasonKey = "";
    private Action? hideNote;

    public bool IsUnavailable { get; private set; }

    /// <summary>The reason's label above the button, made on the first tap.</summary>
    public Text? Note => note;

    /// <summary>Greys the button and keeps <paramref name="reason"/> (a text key) to tell on a tap, or gives it its colours back.</summary>
    public void SetUnavailable(bool unavailable, string reason = "")
    {
        reasonKey = reason;
        if (unavailable == IsUnavailable)
            return;
        IsUnavailable = unavailable;
        if (unavailable)
        {
            (backgroundColor, labelColor, iconColor) = (background?.Color ?? Color.White, label?.Color ?? Color.White, icon?.Color ?? Color.White);
            background?.Color = greyBackground;
            label?.Color = greyContent;
            icon?.Color = greyContent;
            return;
        }
        background?.Color = backgroundColor;
        label?.Color = labelColor;
        icon?.Color = iconColor;
        HideNote();
    }

    /// <summary>While unavailable: shows the reason and plays the button sound, and is true, so the tap goes no further.</summary>
    public bool TellWhy()
    {
        if (!IsUnavailable)
            return false;
        ButtonSound.Play();
        note ??= TextKeyLabel.Bind(MakeNote(), null);
        TextKeyLabel.Switch(note, reasonKey);
        note.SceneObject.SetActive(true);
        hideNote ??= HideNote;
        CancelInvoke(nameof(HideNote));
        Invoke(hideNote, noteSeconds);
        return true;
    }

    private void HideNote() => note?.SceneObject.SetActive(false);

    private Text MakeNote()
    {
        var made = new SceneObject("UnavailableNote", SceneObject).AddComponent<Text>();
        var top = new Vector2(0.5f, 1f);
        var width = RectTransform.Of(SceneObject).Rect.Width + 2f * noteOverhang;
        made.RectTransform.SetAnchored(top, new Vector2(width, 40f), new Vector2(0f, 6f), new Vector2(0.5f, 0f));
        made.FontSize = 22;
        made.BestFit = true;
        made.WrapLines = false;
        made.Color = noteColor;
        made.OutlineColor = noteOutline;
        made.OutlineWidth = 2.5f;
        made.RaycastTarget = false;
        return made;
    }
}
