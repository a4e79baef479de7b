using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.EndOfRun;

/// <summary>
/// The new-high-score page: a glass banner with the title between two stars and the counting score at the top, the
/// hero running in over the track below it, and "tap to continue" over a screen-wide tap area.
/// </summary>
public static class HighScorePageLayout
{
    /// <summary>The page hero's walk, in the frame of the camera turned upright (world units): across the track ahead, to its middle.</summary>
    private static readonly Vector3 heroBegin = new(-4.5f, -5.8f, 8.5f);
    private static readonly Vector3 heroShow = new(0f, -5.8f, 8.5f);
    /// <summary>Running to the right, half turned towards the camera (degrees).</summary>
    private static readonly Vector3 heroAngles = new(0f, 135f, 0f);

    public static PageHighScore Build(Scene scene, int sortOrder)
    {
        var root = new SceneObject("ContainHighScore", scene: scene);
        root.SetActive(false);
        var page = root.AddComponent<PageHighScore>();
        page.heroStage = new SceneObject("HeroStage", root);
        page.pointBeginHero = heroBegin;
        page.pointShowHero = heroShow;
        page.angleBeginHero = heroAngles;

        var canvas = new SceneObject("Canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        var tap = PageStyle.Button(canvas, "TapToContinueArea", Vector2.Zero, Vector2.Zero, Color.Clear, page.TapToContinue);
        tap.SceneObject.GetComponent<RectTransform>()!.Stretch();
        DialogKit.LabelOf(tap).SceneObject.SetActive(false);

        PageStyle.Panel(canvas, "Banner", new Vector2(0f, -36f), new Vector2(440f, 236f), PageStyle.Glass, 26f, PageStyle.Top);
        PageStyle.Icon(canvas, "StarLeft", "star", new Vector2(-176f, -92f), new Vector2(56f, 56f), PageStyle.Top);
        PageStyle.Icon(canvas, "StarRight", "star", new Vector2(176f, -92f), new Vector2(56f, 56f), PageStyle.Top);
        page.textTitleHighScore = TextKeyLabel.Bind(PageStyle.Label(canvas, "TextTitleHighScore", "", new Vector2(0f, -92f), new Vector2(260f, 60f),
            34, PageStyle.Gold, PageStyle.Top), TextKey.otherNewHighScore);
        page.textTitleHighScore.BestFit = true;
        page.textHighScore = PageStyle.Label(canvas, "TextHighScore", "0", new Vector2(0f, -182f), new Vector2(420f, 100f), 72, Color.White,
            PageStyle.Top);
        page.textHighScore.OutlineWidth = 4f;
        page.textHighScore.SceneObject.AddComponent<EffectUpScore>().colorEffect = PageStyle.Gold;
        page.textTapToContinue = TextKeyLabel.Bind(PageStyle.Label(canvas, "TextTapToContinue", "", new Vector2(0f, 90f), new Vector2(420f, 50f), 32,
            Color.White, PageStyle.BottomCentre), TextKey.otherTapContinue);
        return page;
    }
}
