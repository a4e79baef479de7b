using Zorvan.Engine.Scene;

namespace Zorvan.Game.World.Obstacles;

/// <summary>
/// The contact description on one collision part of an obstacle: it tells the runner's collision logic how a
/// touch is to be treated. The part's object is expected to carry the box's size as its local scale, because the
/// runner compares a contact's height with the part's top (local scale y × 0.5 + y).
/// </summary>
public sealed class BarrierInformation : Component
{
    /// <summary>A side contact while riding a hoverboard rides along the obstacle instead of stumbling.</summary>
    public bool supportSkis;
    public TypeBarrier typeBarrier = TypeBarrier.normal;
    public TypeFalling typeFalling = TypeFalling.back;
    public bool isWallLeft;
    public bool isWallRight;
    /// <summary>A revive leaves this obstacle in place (its top also counts as ground).</summary>
    public bool neverDestroy;
    /// <summary>The obstacle root that a revive clears; its own object when not authored.</summary>
    public SceneObject? parentBarrier;

    protected override void Awake() => parentBarrier ??= SceneObject;
}
