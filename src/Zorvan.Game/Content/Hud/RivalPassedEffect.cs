using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Content.Hud;

/// <summary>
/// The moment a score to beat is passed: the rival's picture and name pop up below the score-to-beat panel, hold for
/// a moment and shrink away, within the second the track keeps each one.
/// </summary>
public static class RivalPassedEffect
{
    private static readonly Vector2 size = new(220f, 60f);
    private const float popSeconds = 0.25f, leaveSeconds = 0.85f, goneSeconds = 1f;

    /// <summary>The container the copies appear in, and the inactive template the track copies.</summary>
    public static (SceneObject Container, SceneObject Template) Build(SceneObject hud)
    {
        var container = new SceneObject("ContainEffectAvatar", hud);
        RectTransform.Of(container).SetAnchored(PageStyle.TopLeft, size, new(14f, -166f), PageStyle.TopLeft);

        var template = PageStyle.Panel(hud, "EffectAvatar", Vector2.Zero, size, PageStyle.Gold.WithAlpha(0.92f), 18f).SceneObject;
        PageStyle.Icon(template, "Avatar", "avatar", new(8f, 0f), new(48f, 48f), new(0f, 0.5f));
        PageStyle.Label(template, "TextHighScore", "", new(64f, 0f), new(148f, 40f), 20, Color.White, new(0f, 0.5f), TextAlignment.MiddleLeft)
            .OutlineWidth = 2f;
        var pass = new ClipBuilder("RivalPassed", goneSeconds).Eased(Ease.Out)
            .Scale("", (0f, 0.2f), (popSeconds * 0.7f, 1.12f), (popSeconds, 1f), (leaveSeconds, 1f), (goneSeconds, 0f))
            .Event(goneSeconds, nameof(DisableMe.DisableObjects)).Build();
        // Shrunk away, the copy hides itself at once rather than waiting for the track to remove it.
        template.AddComponent<DisableMe>();
        template.AddComponent<Animator>().Controller = new AnimatorController("RivalPassed").State("Pass", pass);
        template.SetActive(false);
        return (container, template);
    }
}
