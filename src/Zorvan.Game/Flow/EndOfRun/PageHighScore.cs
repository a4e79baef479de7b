using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.EndOfRun;

/// <summary>
/// The new-high-score page: the best score counts up while the selected character runs into view; a tap (or the
/// back key) goes on to the mystery boxes or the results.
/// </summary>
public sealed class PageHighScore : Component, IPageAfterRun
{
    /// <summary>Shows the new best score; carries the count-up effect.</summary>
    public Text? textHighScore;
    /// <summary>Start and end of the page hero's walk, in the frame of <see cref="heroStage"/> (world units).</summary>
    public Vector3 pointBeginHero, pointShowHero;
    /// <summary>The page hero's rotation, degrees.</summary>
    public Vector3 angleBeginHero;
    /// <summary>Walking speed of the page hero, world units per second.</summary>
    public float speedMove = 3f;
    public SceneObject? myHero;
    public Text? textTitleHighScore, textTapToContinue;
    /// <summary>Where the page hero walks: placed in front of the camera when the page starts.</summary>
    public SceneObject? heroStage;

    public void CallStart()
    {
        textHighScore?.SceneObject.GetComponent<EffectUpScore>()?.StartEffect(Modules.totalScore);
        if (myHero is not null)
            Scene.Destroy(myHero);
        myHero = null;
        PlaceStage();
        if (FindTemplate(Modules.codeHeroUse) is not { } template)
            return;
        var hero = Scene.Instantiate(template, heroStage ?? SceneObject);
        hero.Name = "HeroHighScore";
        hero.Transform.LocalPosition = pointBeginHero;
        hero.Transform.LocalRotation = VectorMath.Euler(angleBeginHero);
        hero.SetActive(true);
        if (hero.GetComponent<HeroController>() is { } runner)
        {
            runner.SetupShowMenu(1);
            runner.CallAniMenu(runner.aniRunNormal, 1f, true);
        }
        myHero = hero;
    }

    public void TapToContinue()
    {
        ButtonSound.Play();
        Modules.OpenPageAfterHighScore();
    }

    protected override void Update()
    {
        if (myHero is { } hero)
            hero.Transform.LocalPosition = VectorMath.MoveTowards(hero.Transform.LocalPosition, pointShowHero, speedMove * Time.DeltaTime);
        if (BackKey.TakeForPage(Scene))
            TapToContinue();
    }

    // The run's camera stays where the run ended; the stage turns with it (upright) so the walk is always in view.
    private void PlaceStage()
    {
        if (heroStage is null || Camera.Main(Scene) is not { } camera)
            return;
        var view = camera.Transform;
        var forward = view.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        heroStage.Transform.Position = view.Position;
        heroStage.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private static SceneObject? FindTemplate(string code)
    {
        var templates = Modules.listHeroUse;
        for (var i = 0; i < templates.Count; i++)
            if (templates[i].GetComponent<HeroController>()?.idHero == code)
                return templates[i];
        return null;
    }
}
