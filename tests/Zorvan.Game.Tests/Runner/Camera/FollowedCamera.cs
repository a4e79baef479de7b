/*
 * Builds a minimal scene in which a CameraController follows a plain object, so camera tests need
 * no running game. The constructor resets the static Modules registry, registers Target as the
 * main character and then starts the controller; tests move Target, call Tick or Settle, and read
 * Position. Because Modules is shared, building a second instance replaces the state the first one
 * relied on.
 */
using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.Camera;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Runner.Camera;

/// <summary>A run camera and a plain object standing in for the hero, in a fresh registry; optionally with a menu animator.</summary>
internal sealed class FollowedCamera
{
    public const float frame = 1f / 60f;
    public const string introTrigger = "TriPlay";
    public static readonly Vector3 offset = new(0f, 5.8f, -9.5f);
    public static readonly Vector3 angles = new(15f, 0f, 0f);

    public FollowedCamera(bool withMenuAnimator = false)
    {
        Modules.ResetToInitialValues();
        Modules.statusGame = StatusGame.play;
        Scene = new Scene(seed: 1);
        Target = new SceneObject("Hero", scene: Scene);
        Modules.mainCharacter = Target;
        var camera = new SceneObject("MainCamera", scene: Scene);
        if (withMenuAnimator)
        {
            // The trigger leads from the looping menu state to the state named by
            // CameraController.runPoseState. Without this branch Animator stays null.
            Animator = camera.AddComponent<Animator>();
            Animator.Controller = new AnimatorController("CameraMoves")
                .State("CameraMenu", AnimationClip.Empty("cameraMenu", 1f), loop: true)
                .State(CameraController.runPoseState, AnimationClip.Empty("cameraMenuRun", 1f), loop: true)
                .OnTrigger(introTrigger, CameraController.runPoseState);
        }
        Controller = camera.AddComponent<CameraController>();
        // The offset and angle are assigned before CallStart, so the start already sees the test's
        // values.
        Controller.originPoint = offset;
        Controller.originAngle = angles;
        Controller.CallStart();
    }

    public Scene Scene { get; }
    public SceneObject Target { get; }
    public Animator? Animator { get; }
    public CameraController Controller { get; }
    public Vector3 Position => Controller.Transform.Position;

    /// <summary>
    /// Each frame is 1/60 s, so the 240 frames of Settle are 4 seconds of scene time.
    /// </summary>
    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Scene.Tick(frame);
    }

    /// <summary>Lets the smoothing settle wherever it is heading.</summary>
    public void Settle() => Tick(240);
}
