using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Missions;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Content.Pages.Missions;

/// <summary>
/// The run's mission panel (item icon and "3/10") and challenge panel (the word, letter by letter) below the score
/// to beat, and the reward panel that pops up in the middle of the screen when either is completed.
/// </summary>
public static class MissionHudLayout
{
    private static readonly Vector2 letterSize = new(26f, 34f);
    private static readonly Color rewardCard = Color.FromHex("#FDF7EC");
    private static readonly Color letterCard = new(0.99f, 0.97f, 0.93f, 0.9f);
    /// <summary>Seconds the reward panel stays up.</summary>
    private const float rewardSeconds = 2.5f;

    public static void Build(SceneObject hud, PageMainGame page)
    {
        page.panelMissions = MissionPanel(hud);
        page.panelChallenge = ChallengePanel(hud);
        page.panelBonus = RewardPanel(hud);
    }

    private static SceneObject MissionPanel(SceneObject hud)
    {
        var panel = PageStyle.Panel(hud, "PanelMissions", new(14f, -166f), new(150f, 52f), PageStyle.Glass, 16f, PageStyle.TopLeft).SceneObject;
        PageStyle.Icon(panel, "IconMissions", "star", new(-44f, 0f), new(38f, 38f));
        var count = new SceneObject("TextMissions", panel);
        RectTransform.Of(count).SetAnchored(PageStyle.Centre, new(90f, 40f), new(22f, 0f));
        PageStyle.Label(count, "TextMissions", "0/0", Vector2.Zero, new(90f, 40f), 26, Color.White);
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject ChallengePanel(SceneObject hud)
    {
        // A light card: the letters still to find are dark blue and the found ones yellow, both need to stand out. It
        // sits under the score, above the far end of the track where the next obstacles come into sight.
        var panel = PageStyle.Panel(hud, "PanelChallenge", new(-14f, -126f), new(220f, 46f), letterCard, 16f, PageStyle.TopRight).SceneObject;
        var content = new SceneObject("Content", panel);
        // Centred on its own middle, so the row grows to both sides as letters are added.
        RectTransform.Of(content).SetAnchored(PageStyle.Centre, new(0f, letterSize.Y), Vector2.Zero, PageStyle.Centre);
        var row = content.AddComponent<HorizontalLayout>();
        row.Spacing = 2f;
        row.FitContent = true;
        var letter = PageStyle.Label(content, "Text", "A", Vector2.Zero, letterSize, 30, Modules.letterMissing);
        letter.OutlineColor = PageStyle.Outline;
        letter.OutlineWidth = 2f;
        panel.SetActive(false);
        return panel;
    }

    // Children: a glow behind, then the card holding the picture, the amount and the title (the reward routine's order).
    private static SceneObject RewardPanel(SceneObject hud)
    {
        var panel = new SceneObject("PanelBonus", hud);
        RectTransform.Of(panel).SetAnchored(PageStyle.Centre, new(260f, 200f), new(0f, 120f));
        var glow = PageStyle.Panel(panel, "Glow", Vector2.Zero, new(280f, 220f), new Color(1f, 0.82f, 0.25f, 0.35f), 40f);
        glow.ShadowColor = Color.Clear;
        var card = PageStyle.Panel(panel, "Card", Vector2.Zero, new(240f, 180f), rewardCard, 24f).SceneObject;
        PageStyle.Icon(card, "Picture", "coin", new(0f, 26f), new(80f, 80f));
        PageStyle.Label(card, "Amount", "x0", new(0f, -46f), new(200f, 44f), 38, PageStyle.Gold);
        PageStyle.Label(card, "Title", "", new(0f, 70f), new(220f, 30f), 22, Color.White);
        panel.AddComponent<HideAfterShown>().seconds = rewardSeconds;
        panel.AddComponent<PlayAudioOnEnable>();
        panel.SetActive(false);
        return panel;
    }
}
