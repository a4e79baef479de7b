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
    /// <summary>Jump rise factor: 2 × 8 = 16 world units per second, the top of a normal jump in about 0.35 s, so a jump lasts about as long as its clip.</summary>
    private const float jumpRiseSpeed = 8f;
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
        hero.speedJumpNormal = hero.speedJumpPower = jumpRiseSpeed;
        hero.myCollider = collider;
        hero.pointCheckRay = rayPoint;
        hero.aniHero = animation;
        HeroClips.AssignTo(hero, animation);
        return root;
    }
}
