using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.Online.Race;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Content.Pages.Online;

/// <summary>
/// The opponent panel of a race, under the score: the opponent's live picture at twice
/// its size, the opponent's avatar in the corner, a waiting sign until the first picture, and the verdict across it.
/// </summary>
public static class EnemyPanelLayout
{
    /// <summary>The live picture's size on the canvas: twice its pixels.</summary>
    private static readonly Vector2 pictureSize = new(120f, 160f);

    public static RunEffectViewEnemy Build(SceneObject hud)
    {
        // Under the score panel on the right, clear of the mission and power-up panels on the left.
        var panel = PageStyle.Panel(hud, "PanelViewEnemy", new(-14f, -128f), pictureSize + new Vector2(12f, 12f), PageStyle.Glass, 14f,
            PageStyle.TopRight).SceneObject;
        var view = panel.AddComponent<RunEffectViewEnemy>();
        var live = new SceneObject("ImageShowLive", panel).AddComponent<Image>();
        live.RectTransform.SetAnchored(PageStyle.Centre, pictureSize, Vector2.Zero);
        live.Color = Color.White;
        live.CornerRadius = 10f;
        live.RaycastTarget = false;
        view.imageCheck = live;
        var avatar = PageStyle.Icon(panel, "AvatarEnemy", "avatar", new(4f, 4f), new(36f, 36f), new(0f, 0f));
        view.avatarEnemy = avatar;
        var waiting = PageStyle.Label(panel, "ImageLoading", "", Vector2.Zero, new(120f, 40f), 18, Color.White);
        var dots = waiting.SceneObject.AddComponent<TextLoading>();
        dots.textLoading = waiting;
        view.imageLoading = waiting.SceneObject;
        // The sign goes by itself the moment the first picture lands, whenever in the race that is.
        waiting.SceneObject.AddComponent<AutoDisableMe>().imageCheck = live;
        view.textMessage = PageStyle.Label(panel, "TextMessage", "", Vector2.Zero, new(132f, 120f), 40, Color.White);
        view.textMessage.SceneObject.SetActive(false);
        view.animator = panel.AddComponent<Animator>();
        view.animator.Controller = EnemyPanelAnimations.Controller;
        view.audioEffect = Modules.audioShowMessage;
        panel.SetActive(false);
        return view;
    }
}
