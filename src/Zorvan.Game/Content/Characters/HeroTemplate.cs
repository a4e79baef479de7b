using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Content.Scenery;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.World.Look;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Content.Characters;

/// <summary>The default character "001": its rig, clips, collision box, body and the runner with its authored settings.</summary>
public static class HeroTemplate
{
    /// <summary>Lane-change speed factor: 2 × 8 = 16 world units per second, a lane in about 0.3 s.</summary>
    private const float laneChangeSpeed = 8f;
    /// <summary>Jump rise factor: 2 × 8 = 16 world units per second, the top of a normal jump in about 0.35 s, so a jump lasts about as long as its clip.</summary>
    private const float jumpRiseSpeed = 8f;
    /// <summary>
    /// Rise factor of the flights (jetpack, hoverbike, trampoline) and of the bonus road's take-off: 16 world units
    /// per second, slowing to two thirds, so a flight reaches the sky line in about 1.6 s, well within its timer.
    /// </summary>
    private const float flightRiseSpeed = 8f;
    /// <summary>Bounce-back factor after a side hit: as quick as a lane change.</summary>
    private const float bounceBackSpeed = laneChangeSpeed;
    /// <summary>Balloon climb factor: 2 × 12.5 = 25 world units per second, the 100 units up to the new scene in 4 s.</summary>
    private const float balloonClimbSpeed = 12.5f;
    private static readonly Vector3 colliderSize = new(1f, 2.2f, 1f);
    /// <summary>What the hero's shadow falls on: the ground, roofs and the tops of obstacles, never the hero itself.</summary>
    private static readonly int shadowSurfaces = Layers.Mask(ModelKit.TerrainLayer, ModelKit.BarrierLayer);

    /// <summary>An inactive template named "Hero001"; place copies with <see cref="Scene.Instantiate"/>.</summary>
    public static SceneObject Build(Scene scene)
    {
        // On the runner's layer: the bonus road's sinking stretches give way only under a body on it.
        var root = new SceneObject("Hero001", scene: scene) { Layer = Layers.Define(BonusRoadDown.runnerLayer) };
        root.SetActive(false);
        var model = CharacterBuilder.Build(root, DefaultHeroRig.Bones, DefaultHeroRig.Shapes);
        var animation = model.AddComponent<Animation>();

        var collider = new SceneObject("Collider", root);
        collider.Transform.LocalPosition = new Vector3(0f, colliderSize.Y / 2f, 0f);
        collider.Transform.LocalScale = colliderSize;
        collider.AddComponent<BoxCollider>();
        var rayPoint = new SceneObject("PointCheckRay", root);
        rayPoint.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // The track comes to the hero: nothing may push it along the track.
        root.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezePositionZ;

        var hero = root.AddComponent<HeroController>();
        hero.idHero = "001";
        hero.speedMoveLeftRight = laneChangeSpeed;
        hero.speedJumpNormal = hero.speedJumpPower = jumpRiseSpeed;
        hero.speedJumpRocket = hero.speedJumpCable = hero.speedJumpJumper = hero.speedJumpBonus = flightRiseSpeed;
        hero.speedMoveBack = bounceBackSpeed;
        hero.speedBalloonFly = balloonClimbSpeed;
        hero.myCollider = collider;
        hero.pointCheckRay = rayPoint;
        hero.aniHero = animation;
        HeroClips.AssignTo(hero, animation);

        // The shadow template stays outside the hero, so that every copy shares it and the shadow of a hero gone
        // (a hero is made afresh for each run) serves the next.
        var shadow = root.AddComponent<ShadowFixed>();
        shadow.fakeShadow = BlobShadowBuilder.Build(scene);
        shadow.pointRaycast = rayPoint;
        shadow.colliderAllow = shadowSurfaces;
        return root;
    }
}
