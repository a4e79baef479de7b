using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.World.Magnet;

/// <summary>
/// Flies a caught coin to its magnet and counts it on arrival. The coin leaves its chunk while it flies, so it no
/// longer scrolls with the track. The component stays on the coin between pulls, disabled, so that catching a
/// coin allocates nothing; a coin is being pulled exactly while this component is enabled.
/// </summary>
public sealed class MoveToMagnet : Component
{
    /// <summary>The object the coin flies to.</summary>
    public SceneObject? myMagnet;
    /// <summary>World units per physics step.</summary>
    public float speedMove = 0.1f;
    /// <summary>Distance in world units at which the coin counts as arrived.</summary>
    public float radiusEnd = 0.1f;
    /// <summary>The coin's parent (its chunk) before it was caught.</summary>
    public SceneObject? oldParent;

    private Vector3 oldLocalPosition;
    private Quaternion oldLocalRotation = Quaternion.Identity;
    private bool pulling;

    /// <summary>Catches the coin: it leaves its chunk, its collider is switched off, and it starts flying to <paramref name="target"/>.</summary>
    public void Catch(SceneObject target, float speed, float arrival)
    {
        myMagnet = target;
        speedMove = speed;
        radiusEnd = arrival;
        oldParent = SceneObject.Parent;
        oldLocalPosition = Transform.LocalPosition;
        oldLocalRotation = Transform.LocalRotation;
        pulling = true;
        SceneObject.GetComponent<ItemInformation>()?.AttachPull(this);
        SceneObject.SetParent(null, keepWorldPosition: true);
        SetColliderEnabled(false);
        Enabled = true;
    }

    /// <summary>Releases the coin: back under its chunk where it was, collider on, pickup reset and hidden.</summary>
    public void DestroyMe()
    {
        if (!pulling)
            return;
        pulling = false;
        Enabled = false;
        if (oldParent is { IsDestroyed: false })
        {
            SceneObject.SetParent(oldParent);
            Transform.LocalPosition = oldLocalPosition;
            Transform.LocalRotation = oldLocalRotation;
        }
        SetColliderEnabled(true);
        SceneObject.GetComponent<ItemInformation>()?.ResetItem();
        SceneObject.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (myMagnet is not { IsDestroyed: false } target || Modules.statusGame == StatusGame.over)
        {
            DestroyMe();
            return;
        }
        var goal = target.Transform.Position;
        var position = Transform.Position;
        var gap = goal - position;
        if (gap.Length() > radiusEnd)
        {
            Transform.Rotation = Facing(gap);
            Transform.Position = VectorMath.MoveTowards(position, goal, speedMove);
            return;
        }
        Modules.GetHighItemsController()?.PlayEffectEatCoins(position);
        Modules.AddCoinPlayer();
        DestroyMe();
    }

    // A coin hidden while it flies (a revive clearing the track) must still go back to its chunk.
    protected override void OnDisable() => DestroyMe();

    private void SetColliderEnabled(bool enabled)
    {
        if (SceneObject.GetComponent<Collider>() is { } collider)
            collider.Enabled = enabled;
    }

    private static Quaternion Facing(Vector3 direction)
    {
        var length = direction.Length();
        var yaw = DeterministicMath.Atan2(direction.X, direction.Z);
        var pitch = DeterministicMath.Asin(-direction.Y / length);
        return DeterministicMath.FromYawPitchRoll(yaw, pitch, 0f);
    }
}
