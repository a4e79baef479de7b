using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Ads;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.Services.Ads.House;

/// <summary>
/// A house advert playing full screen: the card's colours, its icon pulsing, the headline sliding in, a bar counting
/// the view down. An interstitial may be closed after a few seconds; a rewarded video at any time, but it pays only
/// when watched to the end. Runs on the unscaled clock, so it also plays over a paused run.
/// </summary>
public sealed class AdvertScreen : Component
{
    /// <summary>Seconds before an interstitial can be closed.</summary>
    public const float SkipAfter = 3f;
    /// <summary>Seconds the finished card stays before it closes by itself.</summary>
    public const float EndPause = 0.8f;
    /// <summary>Seconds the headline takes to slide in.</summary>
    private const float slideSeconds = 0.35f;
    /// <summary>Pulses of the icon per second.</summary>
    private const float pulseRate = 1.2f;
    private static readonly Vector2 centre = new(0.5f, 0.5f);
    private static readonly Vector2 headlinePoint = new(0f, -150f);

    private AdvertCard card = null!;
    private AdvertFormat format;
    private HouseAdvert advert = null!;
    private Image? icon, progress;
    private Text? headline, countdown;
    private Button? close;
    private float elapsed, endTimer;
    private int shownSeconds = -1;
    private bool completed, closed;

    /// <summary>Seconds of the view watched so far.</summary>
    public float Elapsed => elapsed;

    public AdvertCard Card => card;

    internal static AdvertScreen Open(SceneObject host, AdvertCard card, AdvertFormat format, HouseAdvert advert)
    {
        var root = new SceneObject("AdvertScreen", host);
        var background = root.AddComponent<Image>();
        background.RectTransform.Stretch();
        background.Color = card.Top;
        var screen = root.AddComponent<AdvertScreen>();
        screen.card = card;
        screen.format = format;
        screen.advert = advert;
        screen.Build(root);
        // As a dialog it is the topmost level: the back key closes it when it may close, and reaches nothing under it.
        root.AddComponent<DialogBox>().Back = () =>
        {
            if (screen.CanClose)
                screen.ButtonCloseClick();
        };
        advert.ReportOpened();
        return screen;
    }

    /// <summary>The close button (for the player, and for tests that play the player).</summary>
    public void ButtonCloseClick()
    {
        if (closed)
            return;
        closed = true;
        Scene.Destroy(SceneObject);
        advert.ReportClosed();
    }

    public bool CanClose => close is { SceneObject.ActiveSelf: true };

    protected override void Update()
    {
        if (closed)
            return;
        var step = Time.UnscaledDeltaTime;
        elapsed = Math.Min(elapsed + step, card.Seconds);
        icon?.Transform.LocalScale = Vector3.One * (1f + 0.08f * MathF.Sin(elapsed * pulseRate * MathF.Tau));
        var slide = Math.Min(elapsed / slideSeconds, 1f);
        headline?.RectTransform.AnchoredPosition = headlinePoint + new Vector2(0f, -60f * (1f - slide) * (1f - slide));
        progress?.FillAmount = elapsed / card.Seconds;
        ShowSecondsLeft((int)MathF.Ceiling(card.Seconds - elapsed));
        if (format == AdvertFormat.Interstitial && elapsed >= Math.Min(SkipAfter, card.Seconds))
            close?.SceneObject.SetActive(true);
        if (!completed && elapsed >= card.Seconds)
        {
            completed = true;
            close?.SceneObject.SetActive(true);
            advert.ReportCompleted();
        }
        if (completed && (endTimer += step) >= EndPause)
            ButtonCloseClick();
    }

    // The number changes once a second, so its text is made only then.
    private void ShowSecondsLeft(int seconds)
    {
        if (seconds == shownSeconds || countdown is null)
            return;
        shownSeconds = seconds;
        countdown.Content = seconds > 0 ? seconds.ToString(CultureInfo.InvariantCulture) : "";
    }

    private void Build(SceneObject root)
    {
        var glow = Panel(root, "Glow", new Vector2(0f, 90f), new Vector2(300f, 300f), card.Bottom, 150f);
        icon = new SceneObject("Icon", glow.SceneObject).AddComponent<Image>();
        icon.RectTransform.SetAnchored(centre, new Vector2(190f, 190f), Vector2.Zero, centre);
        icon.Sprite = Sprite.Icon(card.Icon);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;

        headline = Label(root, "Headline", card.Headline, headlinePoint, new Vector2(440f, 70f), 50);
        headline.OutlineWidth = 3f;
        Label(root, "Tagline", card.Tagline, new Vector2(0f, -215f), new Vector2(420f, 60f), 24);

        var badge = Panel(root, "Badge", Vector2.Zero, new Vector2(56f, 30f), new Color(0f, 0f, 0f, 0.35f), 8f);
        badge.RectTransform.SetAnchored(new Vector2(0f, 1f), new Vector2(56f, 30f), new Vector2(20f, -20f), new Vector2(0f, 1f));
        Label(badge.SceneObject, "Text", "AD", Vector2.Zero, new Vector2(56f, 30f), 18);

        countdown = Label(root, "Countdown", "", Vector2.Zero, new Vector2(60f, 48f), 30);
        countdown.RectTransform.SetAnchored(new Vector2(1f, 1f), new Vector2(60f, 48f), new Vector2(-90f, -20f), new Vector2(1f, 1f));

        var closeFace = Panel(root, "ButClose", Vector2.Zero, new Vector2(48f, 48f), new Color(0f, 0f, 0f, 0.45f), 24f);
        closeFace.RectTransform.SetAnchored(new Vector2(1f, 1f), new Vector2(48f, 48f), new Vector2(-20f, -20f), new Vector2(1f, 1f));
        closeFace.RaycastTarget = true;
        close = closeFace.SceneObject.AddComponent<Button>();
        close.TargetGraphic = closeFace;
        close.Clicked += ButtonCloseClick;
        var cross = new SceneObject("Icon", closeFace.SceneObject).AddComponent<Image>();
        cross.RectTransform.SetAnchored(centre, new Vector2(24f, 24f), Vector2.Zero, centre);
        cross.Sprite = Sprite.Icon("close");
        cross.RaycastTarget = false;
        closeFace.SceneObject.SetActive(format == AdvertFormat.RewardedVideo);

        var track = Panel(root, "ProgressTrack", Vector2.Zero, new Vector2(0f, 10f), new Color(1f, 1f, 1f, 0.3f), 5f);
        track.RectTransform.SetAnchored(new Vector2(0.5f, 0f), new Vector2(400f, 10f), new Vector2(0f, 40f), new Vector2(0.5f, 0f));
        progress = new SceneObject("Progress", track.SceneObject).AddComponent<Image>();
        progress.RectTransform.Stretch();
        progress.CornerRadius = 5f;
        progress.FillMethod = FillMethod.Horizontal;
        progress.FillAmount = 0f;
        progress.RaycastTarget = false;
    }

    private static Image Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, float radius)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        image.RectTransform.SetAnchored(centre, size, position, centre);
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Label(SceneObject parent, string name, string content, Vector2 position, Vector2 size, int fontSize)
    {
        var text = new SceneObject(name, parent).AddComponent<Text>();
        text.RectTransform.SetAnchored(centre, size, position, centre);
        text.Font = LanguageFonts.FontA(0);
        text.FontSize = fontSize;
        text.Color = Color.White;
        text.OutlineColor = new Color(0f, 0f, 0f, 0.45f);
        text.BestFit = true;
        text.RaycastTarget = false;
        text.Content = content;
        return text;
    }
}
