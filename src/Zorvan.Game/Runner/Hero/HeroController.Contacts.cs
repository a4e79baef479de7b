using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.Contacts;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Runner.Hero;

// What a touch of the hero's body means: a landing, a stumble, a slowing touch or a crash.
public sealed partial class HeroController
{
    private Collider? heroBox;
    /// <summary>The hero's box as the running physics step began, to find where a contact began.</summary>
    private Bounds heroBoxAtStep;
    private bool heroBoxAtStepKnown;

    protected override void FixedUpdate()
    {
        if (onlyShowMenu > 0)
            return;
        heroBox ??= myCollider?.GetComponent<Collider>();
        if (heroBox is null)
            return;
        heroBoxAtStep = heroBox.Bounds;
        heroBoxAtStepKnown = true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (Modules.statusGame is not (StatusGame.play or StatusGame.flyScene))
        {
            checkEnterExitCol = IdentityOf(other);
            return;
        }
        var barrier = other.GetComponent<BarrierInformation>();
        var contact = ContactRules.Classify(FactsOf(collision, barrier));
        if (EndsJump(contact.Type))
        {
            doneJumpHero = true;
            if (Modules.statusGame != StatusGame.flyScene && handleJumpSkisWall == 0)
                mesAniRunNow = TypeAniRun.none;
        }
        typeCollider = contact.Type;
        if (contact.IsSurface)
            checkEnterExitCol = IdentityOf(other);
        // Flights are invulnerable.
        if (InFlight())
            return;
        switch (typeCollider)
        {
            case TypeCollider.bottom:
                TouchFromBelow();
                break;
            case TypeCollider.left or TypeCollider.right when doneBackHero:
                SideHit(barrier);
                break;
            case TypeCollider.left or TypeCollider.right when BouncingOffWall(barrier):
                break;
            case TypeCollider.left or TypeCollider.right:
                SecondSideHit();
                break;
            case TypeCollider.front:
                FrontHit(barrier);
                break;
            case TypeCollider.slower:
                ColliderObjectSlowSpeed();
                break;
        }
    }

    /// <summary>
    /// Every touch ends a jump except one from below that is not a landing: the next tile of the floor the hero takes
    /// off from, or the second tile under a landing that straddles a seam. Such a touch leaves a rise, its clip and
    /// a jump just started from the landing as they are.
    /// </summary>
    private bool EndsJump(TypeCollider type) =>
        type != TypeCollider.bottom || checkFalling || Modules.statusGame == StatusGame.flyScene;

    /// <summary>The contact as it began, read against the hero's collision box and the lane it last settled in.</summary>
    private ContactFacts FactsOf(Collision collision, BarrierInformation? barrier)
    {
        var moment = MomentOf(collision);
        var box = (myCollider ?? SceneObject).Transform;
        var other = collision.Transform;
        return new ContactFacts(box.InverseTransformPoint(moment.Point), moment.Point.Y, isDown, Transform.Position.Z,
            oldPointBefore.X, other.Position + moment.OtherOffset, other.LocalScale.Y, barrier);
    }

    /// <summary>
    /// Rewinds the step to where the boxes met; the engine's own point stands where that cannot be told (the boxes
    /// overlapped as the step began, or the other box is turned).
    /// </summary>
    private ContactMoment MomentOf(Collision collision)
    {
        var contact = collision.GetContact(0);
        var reported = new ContactMoment(contact.Point, Vector3.Zero);
        if (body is null || !heroBoxAtStepKnown || !FirstTouch.IsAxisAligned(collision.Transform.Rotation))
            return reported;
        // The relative velocity is the hero's minus the other's, so the other's motion over the step follows from it.
        var otherMotion = (body.Velocity - collision.RelativeVelocity) * Time.FixedDeltaTime;
        return FirstTouch.Find(heroBoxAtStep, contact.ThisCollider.Bounds, collision.Collider.Bounds, otherMotion, out var moment)
            ? moment
            : reported;
    }

    private void TouchFromBelow()
    {
        if (Modules.statusGame == StatusGame.flyScene)
            LandBalloon();
        else if (checkFalling)
            Land();
    }

    /// <summary>A glancing side hit: a stumble and a bounce back into the lane, or a ride along it on a hoverboard.</summary>
    private void SideHit(BarrierInformation? barrier)
    {
        if (handleJumpSkisWall != 0)
            return;
        if (barrier is { supportSkis: true } && Modules.useSkis)
        {
            StartSkisWallRide(typeCollider);
            return;
        }
        ColliderObjectSlowSpeed();
        GetCollWhenBack();
        if (Modules.statusGame != StatusGame.over)
            HandleBackHero(1f);
    }

    /// <summary>
    /// A wall is laid in pieces end to end: touching its next piece while bouncing back off it is the same hit.
    /// </summary>
    private bool BouncingOffWall(BarrierInformation? barrier) =>
        barrier is not null && (sightCheckBack < 0 ? barrier.isWallRight : barrier.isWallLeft);

    private void SecondSideHit()
    {
        if (Modules.useSkis)
            RebornSkis();
        else
            ColliderWithBarrier(TypeFalling.backScene);
    }

    /// <summary>Only obstacles crash the hero; a hoverboard takes any frontal blow.</summary>
    private void FrontHit(BarrierInformation? barrier)
    {
        if (Modules.useSkis)
        {
            RebornSkis();
            return;
        }
        if (barrier is null)
            return;
        Modules.PlayAudioClipFree(Modules.audioColliderDie, false);
        ColliderWithBarrier(barrier.typeFalling);
    }

    private static int IdentityOf(SceneObject other) => other.InstanceId;
}
