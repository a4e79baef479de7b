using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.Hero;

namespace Zorvan.Game.Content.Characters;

/// <summary>The default character "001": its rig, clips, collision box, body and the runner with its authored settings.</summary>
public static class HeroTemplate
{
    /// <summary>Lane-change speed factor: 2 × 8 = 16 world units per second, a lane in about 0.3 s.</summary>
    private const float laneChangeSpeed = 8f;
    private static readonly Vector3 colliderSize = new(1f, 2.2f, 1f);

    /// <summary>An inactive template named "Hero001"; place copies with <see cref="Scene.Instantiate"/>.</summary>
    public static SceneObject Build(Scene scene)
    {
        var root = new SceneObject("Hero001", scene: scene);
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
        hero.myCollider = collider;
        hero.pointCheckRay = rayPoint;
        hero.aniHero = animation;
        AssignClips(hero, animation);
        return root;
    }

    // The rig has clips for running, the two side moves, standing and the menu greeting; every other kind
    // plays the nearest of these until it gets a clip of its own.
    private static void AssignClips(HeroController hero, Animation animation)
    {
        var run = HeroClips.Run();
        var left = HeroClips.MoveLeft();
        var right = HeroClips.MoveRight();
        var idle = HeroClips.Idle();
        var action = HeroClips.ActionMenu();
        foreach (var clip in new[] { run, left, right, idle, action })
            animation.AddClip(clip);

        hero.aniIdleMenu = idle;
        hero.aniActionMenu = hero.aniOhNoMenu = action;
        hero.aniRunNormal = hero.aniRunMagnet = hero.aniRunSkis = hero.aniRunSkisMagnet = hero.aniRunRocket = run;
        hero.aniRunRocketMagnet = hero.aniRunCable = hero.aniRunCableMagnet = hero.aniRunJumper = hero.aniRunBonus = run;
        foreach (var list in new[] { hero.aniJumpNormal, hero.aniJumpPower, hero.aniJumpMagnet, hero.aniJumpMagnetPower,
                     hero.aniJumpSkis, hero.aniJumpSkisPower, hero.aniJumpSkisMagnet, hero.aniJumpSkisMagnetPower,
                     hero.aniDownNormal, hero.aniDownMagnet, hero.aniDownSkis, hero.aniDownSkisMagnet })
            list.Add(run);
        hero.aniFallNormal = hero.aniFallMagnet = hero.aniFallSkis = hero.aniFallSkisMagnet = run;
        hero.aniFallRocket = hero.aniFallCable = hero.aniFallJumper = run;
        hero.aniLeftNormal = hero.aniLeftMagnet = hero.aniLeftSkis = hero.aniLeftSkisMagnet = hero.aniLeftRocket = hero.aniLeftRocketMagnet = left;
        hero.aniLeftCable.Add(left);
        hero.aniLeftCableMagnet.Add(left);
        hero.aniRightNormal = hero.aniRightMagnet = hero.aniRightSkis = hero.aniRightSkisMagnet = hero.aniRightRocket = hero.aniRightRocketMagnet = right;
        hero.aniRightCable.Add(right);
        hero.aniRightCableMagnet.Add(right);
        hero.aniCallSkis = run;
        hero.aniMoveUp = hero.aniMoveDown = hero.aniDriver = idle;
        hero.aniSideLeft = hero.aniLeftSkisWall = hero.aniLeftSkisWallMagnet = left;
        hero.aniSideRight = hero.aniRightSkisWall = hero.aniRightSkisWallMagnet = right;
        hero.aniDieFront = hero.aniDieBack = hero.aniDieBackScene = hero.aniDieCatch = idle;
    }
}
