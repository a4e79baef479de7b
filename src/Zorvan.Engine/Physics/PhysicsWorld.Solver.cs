using System.Numerics;
using Zorvan.Engine.Physics.Geometry;

namespace Zorvan.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Penetration the solver tolerates, so a body resting on one box slides onto the next without catching its edge.</summary>
    private const float Slop = 1e-4f;
    private const int MaxSlides = 4;
    private const int MaxPushes = 4;
    private const float SleepSpeed = 0.01f;
    private const float SleepDistance = 1e-3f;
    private const float SleepDelay = 0.5f;

    /// <summary>
    /// The least share of a contact normal that a body's free axes must cover to be pushed along it; a body held
    /// on z meeting a nearly upright face is not flung upwards to escape it.
    /// </summary>
    private const float MinFreeShare = 0.25f;

    private readonly List<Collider> dynamicSolids = [];

    /// <summary>Moves one dynamic body along its velocity, sliding along what it meets, then pushes it out of any overlap.</summary>
    private void MoveBody(Rigidbody body, float seconds)
    {
        var free = body.FreeAxes;
        var velocity = (body.Velocity + ((body.UseGravity ? Gravity : Vector3.Zero) + body.PendingAcceleration) * seconds) * free;
        body.PendingAcceleration = Vector3.Zero;
        var motion = velocity * seconds;
        if (!GatherObstacles(body, motion))
        {
            Place(body, motion, velocity);
            UpdateSleep(body, motion, seconds);
            return;
        }

        var offset = Vector3.Zero;
        var remaining = motion;
        var time = 0f;
        // A body at rest still slides: the obstacles themselves may be moving into it.
        for (var slide = 0; slide < MaxSlides; slide++)
        {
            if (!EarliestHit(body, offset, remaining, time, out var touch, out var normal, out var obstacle))
            {
                offset += remaining;
                break;
            }
            offset += remaining * touch;
            velocity = WithoutInward(velocity, normal) * free;
            if (obstacle.CachedRigidbody is { IsSleeping: true } sleeper)
                sleeper.WakeUp();
            var rest = 1f - touch;
            var obstacleRest = obstacle.Delta * (1f - time) * rest;
            time += touch * (1f - time);
            var own = remaining * rest * free;
            var into = Vector3.Dot(remaining * rest - obstacleRest, normal);
            var slid = own + (into < 0f ? AlongFreeAxes(normal, -into, free) : Vector3.Zero);
            remaining = slid;
            if (slid == own || Vector3.Dot(obstacleRest, normal) == 0f)
                continue;
            // A face moving into the body carries it only while they touch: past the end of a ramp the body
            // keeps its own motion for the rest of the step.
            var lasts = ContactLasts(body, offset, slid, obstacleRest, obstacle);
            if (lasts >= 1f)
                continue;
            offset += slid * lasts;
            time += lasts * (1f - time);
            remaining = own * (1f - lasts);
        }
        // Whatever motion is left after the last slide is dropped rather than risk passing through something.
        PushOut(body, free, ref offset, ref velocity);
        offset *= free;
        velocity *= free;
        Place(body, offset, velocity);
        UpdateSleep(body, offset, seconds);
    }

    /// <summary>Fills <see cref="candidates"/> with the solid colliders of others the body could reach this step.</summary>
    private bool GatherObstacles(Rigidbody body, Vector3 motion)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var i = 0; i < attached.Count; i++)
        {
            var c = attached[i];
            if (c.CachedRigidbody != body || c.IsTrigger)
                continue;
            min = Vector3.Min(min, c.Shape.Min);
            max = Vector3.Max(max, c.Shape.Max);
        }
        if (min.X > max.X)
            return false;
        var reach = new Vector3(motion.Length() + ContactManifold.ContactOffset);
        broadPhase.Query(min - reach, max + reach, candidates);
        var kept = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            // Other dynamic bodies count too: those moved earlier in the step stand where they ended.
            if (c.IsTrigger || c.CachedRigidbody == body)
                continue;
            candidates[kept++] = c;
        }
        candidates.RemoveRange(kept, candidates.Count - kept);
        return kept > 0;
    }

    /// <summary>
    /// The first obstacle the body's solid colliders meet while moving <paramref name="remaining"/> from
    /// <paramref name="offset"/>, with each obstacle moving over the rest of the step from <paramref name="time"/>.
    /// </summary>
    private bool EarliestHit(Rigidbody body, Vector3 offset, Vector3 remaining, float time,
        out float touch, out Vector3 normal, out Collider obstacle)
    {
        var best = float.PositiveInfinity;
        touch = 0f;
        normal = Vector3.Zero;
        obstacle = null!;
        for (var i = 0; i < attached.Count; i++)
        {
            var own = attached[i];
            if (own.CachedRigidbody != body || own.IsTrigger)
                continue;
            var shape = own.Shape.Moved(offset);
            for (var j = 0; j < candidates.Count; j++)
            {
                var other = candidates[j];
                var otherMotion = other.Delta * (1f - time);
                var from = shape.Moved(otherMotion);
                var relative = remaining - otherMotion;
                if (!ShapeSweep.FirstContact(from, other.Shape, relative, -Slop, out var fraction, out var axis) || fraction < 0f)
                    continue;
                if (fraction < best)
                {
                    best = fraction;
                    touch = ShapeSweep.TouchTime(from, other.Shape, relative, axis, fraction);
                    normal = axis;
                    obstacle = other;
                }
            }
        }
        return obstacle is not null;
    }

    /// <summary>
    /// The share of the rest of the step during which a face moving into the body keeps touching it while the body
    /// slides along it by <paramref name="slide"/>: a ramp whose top end passes under the body mid-step lifts it
    /// only up to that end, not by the rise the slope would have had over the whole step.
    /// </summary>
    private float ContactLasts(Rigidbody body, Vector3 offset, Vector3 slide, Vector3 obstacleRest, Collider obstacle)
    {
        var lasts = 1f;
        for (var i = 0; i < attached.Count; i++)
        {
            var own = attached[i];
            if (own.CachedRigidbody != body || own.IsTrigger)
                continue;
            var from = own.Shape.Moved(offset + obstacleRest);
            if (ShapeGap.Of(from, obstacle.Shape, out _) >= ContactManifold.ContactOffset)
                continue;
            lasts = MathF.Min(lasts, ShapeSweep.Parting(from, obstacle.Shape, slide - obstacleRest, ContactManifold.ContactOffset));
        }
        return lasts;
    }

    /// <summary>
    /// Pushes the body out of the static and kinematic colliders it overlaps, each along its axis of least
    /// penetration on the side the body came from.
    /// </summary>
    private void PushOut(Rigidbody body, Vector3 free, ref Vector3 offset, ref Vector3 velocity)
    {
        var swept = offset;
        for (var pass = 0; pass < MaxPushes; pass++)
        {
            var pushed = false;
            for (var i = 0; i < attached.Count; i++)
            {
                var own = attached[i];
                if (own.CachedRigidbody != body || own.IsTrigger)
                    continue;
                for (var j = 0; j < candidates.Count; j++)
                {
                    // Overlapping dynamic bodies share the push between them (SeparateDynamicBodies).
                    if (candidates[j].CachedRigidbody is { IsDynamic: true })
                        continue;
                    var gap = ShapeGap.Backwards(own.Shape.Moved(offset), candidates[j].Shape, swept - candidates[j].Delta, out var normal);
                    if (gap >= -Slop)
                        continue;
                    offset += AlongFreeAxes(normal, -gap, free);
                    velocity = WithoutInward(velocity, normal);
                    pushed = true;
                }
            }
            if (!pushed)
                return;
        }
    }

    /// <summary>
    /// The move along the body's free axes that takes it <paramref name="distance"/> along <paramref name="normal"/>:
    /// a body held on z that a ramp moves into climbs by the slope's rise (tan of its angle), not by the part of
    /// the normal push that is left once z is dropped.
    /// </summary>
    private static Vector3 AlongFreeAxes(Vector3 normal, float distance, Vector3 free)
    {
        var direction = normal * free;
        var share = Vector3.Dot(direction, normal);
        return share < MinFreeShare ? Vector3.Zero : direction * (distance / share);
    }

    /// <summary>Moves the body and its colliders by <paramref name="offset"/> and sets its velocity.</summary>
    private void Place(Rigidbody body, Vector3 offset, Vector3 velocity)
    {
        body.SetVelocityQuietly(velocity);
        if (offset != Vector3.Zero)
            body.Transform.Position += offset;
        for (var i = 0; i < attached.Count; i++)
        {
            var c = attached[i];
            if (c.CachedRigidbody != body)
                continue;
            RefreshShape(c);
            c.Delta += offset;
            SetSweptBounds(c);
            if (!placed.Contains(c))
                placed.Add(c);
        }
        body.SolvedPosition = body.Transform.Position;
    }

    /// <summary>A body that stays nearly still for a while falls asleep until something disturbs it.</summary>
    private static void UpdateSleep(Rigidbody body, Vector3 offset, float seconds)
    {
        if (body.Velocity.Length() < SleepSpeed && offset.Length() < SleepDistance)
        {
            body.StillTime += seconds;
            if (body.StillTime >= SleepDelay)
                body.Sleep();
        }
        else
        {
            body.StillTime = 0f;
        }
    }

    /// <summary>Separates overlapping dynamic bodies, sharing the push by mass, and stops them closing on each other.</summary>
    private void SeparateDynamicBodies()
    {
        dynamicSolids.Clear();
        for (var i = 0; i < attached.Count; i++)
            if (attached[i] is { IsTrigger: false, CachedRigidbody.IsDynamic: true })
                dynamicSolids.Add(attached[i]);
        for (var i = 0; i < dynamicSolids.Count; i++)
        {
            for (var j = i + 1; j < dynamicSolids.Count; j++)
            {
                var a = dynamicSolids[i];
                var b = dynamicSolids[j];
                var bodyA = a.CachedRigidbody!;
                var bodyB = b.CachedRigidbody!;
                if (bodyA == bodyB)
                    continue;
                var gap = ShapeGap.Of(a.Shape, b.Shape, out var normal);
                if (gap >= -Slop)
                    continue;
                var inverseA = 1f / bodyA.Mass;
                var inverseB = 1f / bodyB.Mass;
                var shareA = inverseA / (inverseA + inverseB);
                var closing = Vector3.Dot(bodyA.Velocity - bodyB.Velocity, normal);
                var velocityA = bodyA.Velocity;
                var velocityB = bodyB.Velocity;
                if (closing < 0f)
                {
                    velocityA -= normal * (closing * shareA);
                    velocityB += normal * (closing * (1f - shareA));
                }
                bodyA.WakeUp();
                bodyB.WakeUp();
                Place(bodyA, -normal * (gap * shareA) * bodyA.FreeAxes, velocityA * bodyA.FreeAxes);
                Place(bodyB, normal * (gap * (1f - shareA)) * bodyB.FreeAxes, velocityB * bodyB.FreeAxes);
            }
        }
    }

    /// <summary>Wakes sleeping bodies whose position was set, or that something moved near.</summary>
    private void WakeDisturbedSleepers()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsSleeping || !body.IsDynamic)
                continue;
            if (body.Transform.Position != body.SolvedPosition || SomethingMovesNear(body))
                body.WakeUp();
        }
    }

    private bool SomethingMovesNear(Rigidbody body)
    {
        var reach = new Vector3(ContactManifold.ContactOffset);
        for (var i = 0; i < attached.Count; i++)
        {
            var own = attached[i];
            if (own.CachedRigidbody != body)
                continue;
            broadPhase.Query(own.Shape.Min - reach, own.Shape.Max + reach, candidates);
            for (var j = 0; j < candidates.Count; j++)
                if (candidates[j].CachedRigidbody != body && candidates[j].Delta != Vector3.Zero)
                    return true;
        }
        return false;
    }

    private static Vector3 WithoutInward(Vector3 velocity, Vector3 normal)
    {
        var inward = Vector3.Dot(velocity, normal);
        return inward < 0f ? velocity - normal * inward : velocity;
    }
}
