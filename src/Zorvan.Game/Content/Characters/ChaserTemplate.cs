using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.Chaser;

namespace Zorvan.Game.Content.Characters;

/// <summary>The chaser object: the inspector and his dog, their clips and the <see cref="EnemyController"/> with its authored depths.</summary>
public static class ChaserTemplate
{
    /// <summary>Depth of the chaser close behind the hero, and far enough back to be out of the camera's view.</summary>
    private const float nearZ = -3f, farZ = -16f;
    /// <summary>Sideways offset from the hero: the run camera looks over the hero's head, so straight behind it he would hide its legs.</summary>
    private const float sideX = -1f;
    /// <summary>Where the dog runs: on the inspector's outer side, a little ahead.</summary>
    private static readonly Vector3 dogPlace = new(-0.95f, 0f, 0.35f);

    /// <summary>An inactive template named "Chaser"; place copies with <see cref="Scene.Instantiate"/>.</summary>
    public static SceneObject Build(Scene scene)
    {
        var root = new SceneObject("Chaser", scene: scene);
        root.SetActive(false);
        CharacterBuilder.Build(root, ChaserModel.Bones, ChaserModel.Shapes);
        var dog = new SceneObject("Dog", root);
        dog.Transform.LocalPosition = dogPlace;
        CharacterBuilder.Build(dog, ChaserDogModel.Bones, ChaserDogModel.Shapes);

        var animation = root.AddComponent<Animation>();
        var chaser = root.AddComponent<EnemyController>();
        chaser.aniEnemy = animation;
        chaser.aniRun = animation.AddClip(ChaserClips.Run()).Clip;
        chaser.aniJump = animation.AddClip(ChaserClips.Jump()).Clip;
        chaser.aniFall = animation.AddClip(ChaserClips.Fall()).Clip;
        chaser.aniStan = animation.AddClip(ChaserClips.Dazed()).Clip;
        chaser.aniAttack = animation.AddClip(ChaserClips.Attack()).Clip;
        chaser.aniIdleStart = animation.AddClip(ChaserClips.IdleStart()).Clip;
        chaser.pointZNear = nearZ;
        chaser.pointZFar = farZ;
        chaser.pointX = sideX;
        return root;
    }
}
