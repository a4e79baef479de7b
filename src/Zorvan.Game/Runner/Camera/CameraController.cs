using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Camera;

/// <summary>
/// The run camera: once the intro has brought it to its running pose it follows the hero with smoothed position and
/// rotation, rising less than the hero under roofs so that low ceilings stay out of view. While a crash is shown it
/// never goes into solid things: what stands between the hero and the camera's place brings the camera in front of it.
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>Name of the animation state that ends the intro; following starts once the camera is in it.</summary>
    public const string runPoseState = "CameraMenuRun";
    /// <summary>Seconds between checks whether the intro has reached the running pose.</summary>
    private const float poseCheckPeriod = 0.1f;
    /// <summary>Height above the followed object's feet the crash camera keeps its line of sight from, world units.</summary>
    private const float sightHeight = 1.2f;
    /// <summary>World units the crash camera stays in front of a solid thing.</summary>
    private const float clearance = 0.5f;

    private static readonly int solidMask = Layers.Mask(ModelKit.BarrierLayer, ModelKit.TerrainLayer);

    /// <summary>Smoothing time in seconds of position and rotation.</summary>
    public float timeFollow = 0.25f;
    public float originTimeFollow = 0.25f;
    public Vector3 originDeltaPoint;
    /// <summary>Camera position of the running pose, also its offset from the hero.</summary>
    public Vector3 originPoint;
    /// <summary>Camera rotation (degrees) of the running pose, also the angle offset.</summary>
    public Vector3 originAngle;
    public Vector3 deltaPoint, deltaAngle;
    public bool mesStartFollow;
    public Vector3 velocityPoint, velocityRotate;
    public SceneObject? objectFollow;
    /// <summary>Ground reference height, and the one used when the followed object is below it.</summary>
    public float heightBasic = -1f, heightUnder = -20.7f;
    /// <summary>Height damping divisor.</summary>
    public float numConver = 2.5f;
    /// <summary>World units above the reference beyond which the camera rises with the hero again.</summary>
    public float heightMaxAllow = 15f;
    public bool allowFollow = true;

    // The camera's angles as this controller last set them; a rotation cannot be read back as unique angles.
    private Vector3 angles;

    protected override void Start()
    {
        originTimeFollow = timeFollow;
        allowFollow = true;
    }

    protected override void OnEnable()
    {
        CancelInvoke();
        Invoke(CheckDoneAnimation, poseCheckPeriod);
    }

    protected override void OnDisable() => CancelInvoke();

    /// <summary>Back to the running pose, waiting for the next intro, with the menu animation driving the camera again.</summary>
    public void CallStart()
    {
        CancelInvoke();
        mesStartFollow = false;
        if (SceneObject.GetComponent<Animator>() is { } animator)
            animator.Enabled = true;
        deltaPoint = Vector3.Zero;
        deltaAngle = Vector3.Zero;
        allowFollow = true;
        ResetPointAngle();
        timeFollow = originTimeFollow;
        Invoke(CheckDoneAnimation, poseCheckPeriod);
    }

    public void ResetTimeFollow() => timeFollow = originTimeFollow;

    public void ResetDeltaPoint() => deltaPoint = originDeltaPoint;

    public void UpdateDeltaPoint(Vector3 addMore) => deltaPoint += addMore;

    public void SetObjectFollow(SceneObject? target) => objectFollow = target;

    public void ResetPointAngle() => PlaceAt(originPoint, originAngle);

    /// <summary>Holds a fixed pose for <paramref name="timeStay"/> seconds, then glides back with <paramref name="newTimeFollow"/>.</summary>
    public void SetPointAngle(Vector3 newPoint, Vector3 newAngle, float timeStay, float newTimeFollow)
    {
        timeFollow = newTimeFollow;
        allowFollow = false;
        PlaceAt(newPoint, newAngle);
        Invoke(StartAllowFollow, timeStay);
    }

    public void StartAllowFollow() => allowFollow = true;

    // Without an intro animation there is nothing to wait for.
    private void CheckDoneAnimation()
    {
        var animator = SceneObject.GetComponent<Animator>();
        if (animator is not null && !animator.IsInState(runPoseState))
        {
            Invoke(CheckDoneAnimation, poseCheckPeriod);
            return;
        }
        objectFollow = Modules.mainCharacter;
        if (animator is not null)
            animator.Enabled = false;
        deltaPoint = originDeltaPoint = originPoint;
        deltaAngle = originAngle;
        mesStartFollow = true;
    }

    protected override void LateUpdate()
    {
        if (!mesStartFollow || objectFollow is not { IsDestroyed: false } target || !allowFollow)
            return;
        var followed = target.Transform.Position;
        var offset = deltaPoint;
        if (DampsHeight(target))
        {
            var reference = followed.Y < heightBasic ? heightUnder : heightBasic;
            if (followed.Y < reference + heightMaxAllow)
                offset.Y = deltaPoint.Y - (followed.Y - reference) / numConver;
        }
        var step = Time.DeltaTime;
        Transform.Position = SmoothDamp.Step(Transform.Position, followed + offset, ref velocityPoint, timeFollow, step);
        if (Modules.statusGame == StatusGame.over)
            KeepOutOfSolids(followed);
        var targetAngles = EulerAngles.Of(target.Transform.Rotation) + deltaAngle;
        angles = SmoothDamp.Step(angles, targetAngles, ref velocityRotate, timeFollow, step);
        Transform.Rotation = VectorMath.Euler(angles);
    }

    // A train that drove on into a crashed hero, or one the hero fell back against, must not swallow the view.
    private void KeepOutOfSolids(Vector3 followed)
    {
        var eye = followed + new Vector3(0f, sightHeight, 0f);
        var toCamera = Transform.Position - eye;
        var distance = toCamera.Length();
        if (distance < 1e-3f)
            return;
        var direction = toCamera / distance;
        if (!Scene.Physics.Raycast(eye, direction, out var hit, distance + clearance, solidMask))
            return;
        Transform.Position = eye + direction * MathF.Max(0f, hit.Distance - clearance);
        velocityPoint = Vector3.Zero;
    }

    // Open sky, flights and the bonus road let the camera rise with the hero.
    private static bool DampsHeight(SceneObject target) =>
        !(Modules.useJumper || Modules.useRocket || Modules.useCable
          || Modules.statusGame == StatusGame.flyScene
          || target.GetComponent<HeroController>() is { hideMeshBonus: true }
          || Modules.allowUseHoverbike);

    private void PlaceAt(Vector3 point, Vector3 eulerDegrees)
    {
        Transform.Position = point;
        angles = eulerDegrees;
        Transform.Rotation = VectorMath.Euler(eulerDegrees);
    }
}
