using System.Numerics;
using System.Runtime.InteropServices;
using Zorvan.Engine.Physics.Geometry;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Room for the contacts of a busy moment (a runner and its magnet among coins, crates sliding over
    // sleepers), so that play does not allocate while the lists and the pool find their size.
    private const int Capacity = 64;
    private readonly List<Touch> touches = new(Capacity);
    private List<ContactPair> pairs = new(Capacity);
    private List<ContactPair> nextPairs = new(Capacity);
    private readonly List<ContactPair> entering = new(Capacity);
    private readonly List<ContactPair> exiting = new(Capacity);
    private readonly List<ContactPair> released = new(Capacity);
    private readonly List<ContactPair> pool = NewPool();
    private int delivering;

    /// <summary>
    /// Every pair with a rigid body on at least one side that touches now or met during the step. Solid pairs
    /// need a dynamic body; triggers need only some body.
    /// </summary>
    private void FindTouches()
    {
        touches.Clear();
        var reach = new Vector3(ContactManifold.ContactOffset);
        for (var i = 0; i < attached.Count; i++)
        {
            var own = attached[i];
            var body = own.CachedRigidbody!;
            broadPhase.Query(own.SweptMin - reach, own.SweptMax + reach, candidates);
            for (var j = 0; j < candidates.Count; j++)
            {
                var other = candidates[j];
                var otherBody = other.CachedRigidbody;
                if (otherBody == body || (otherBody is not null && !ComesFirst(own, body, other, otherBody)))
                    continue;
                var isTrigger = own.IsTrigger || other.IsTrigger;
                if (!isTrigger && !body.IsDynamic && otherBody is not { IsDynamic: true })
                    continue;
                Test(own, other, isTrigger);
            }
        }
        CollectionsMarshal.AsSpan(touches).Sort();
    }

    /// <summary>A pair of two bodies is tested once: from the dynamic side, else from the earlier collider.</summary>
    private static bool ComesFirst(Collider own, Rigidbody body, Collider other, Rigidbody otherBody)
    {
        if (body.IsDynamic != otherBody.IsDynamic)
            return body.IsDynamic;
        return own.Id < other.Id;
    }

    private void Test(Collider own, Collider other, bool isTrigger)
    {
        var relativeVelocity = VelocityOf(own) - VelocityOf(other);
        var gap = ShapeGap.Of(own.Shape, other.Shape, out var normal);
        if (gap <= ContactManifold.ContactOffset)
        {
            var point = isTrigger ? Vector3.Zero : ContactManifold.PointOn(own.Shape, other.Shape, normal);
            touches.Add(new Touch(own, other, ContactPair.KeyOf(own, other), isTrigger, point, normal, gap, relativeVelocity));
            return;
        }
        // Apart now: did they meet on the way (a thin barrier, a pick-up passed at speed)?
        var motion = own.Delta - other.Delta;
        if (motion == Vector3.Zero)
            return;
        var ownStart = own.Shape.Moved(-own.Delta);
        var otherStart = other.Shape.Moved(-other.Delta);
        if (!ShapeSweep.FirstContact(ownStart, otherStart, motion, ContactManifold.ContactOffset, out var fraction, out var middle, out _)
            || fraction < 0f)
            return;
        // Report them as they were halfway through their meeting, where a graze along a face reads as that face.
        var ownThen = ownStart.Moved(motion * middle);
        ShapeGap.Of(ownThen, otherStart, out normal);
        var met = isTrigger ? Vector3.Zero : ContactManifold.PointOn(ownThen, otherStart, normal) + other.Delta * middle;
        touches.Add(new Touch(own, other, ContactPair.KeyOf(own, other), isTrigger, met, normal, 0f, relativeVelocity));
    }

    /// <summary>Compares this step's touches with the current pairs (both sorted by key), then reports what ended and began.</summary>
    private void MergeAndDeliver()
    {
        nextPairs.Clear();
        entering.Clear();
        exiting.Clear();
        var i = 0;
        var j = 0;
        while (i < pairs.Count || j < touches.Count)
        {
            if (j == touches.Count || (i < pairs.Count && pairs[i].Key < touches[j].Key))
            {
                pairs[i].IsAlive = false;
                exiting.Add(pairs[i++]);
            }
            else if (i == pairs.Count || touches[j].Key < pairs[i].Key)
            {
                var pair = Rent(touches[j++]);
                nextPairs.Add(pair);
                entering.Add(pair);
            }
            else
            {
                Update(pairs[i], touches[j++]);
                nextPairs.Add(pairs[i++]);
            }
        }
        (pairs, nextPairs) = (nextPairs, pairs);

        delivering++;
        try
        {
            for (var k = 0; k < exiting.Count; k++)
                Deliver(exiting[k], entered: false);
            for (var k = 0; k < entering.Count; k++)
            {
                var pair = entering[k];
                if (!pair.IsAlive)
                    continue;
                pair.EnterDelivered = true;
                Deliver(pair, entered: true);
            }
        }
        finally
        {
            delivering--;
            released.AddRange(exiting);
            ReleasePairs();
        }
    }

    /// <summary>Ends every contact of a collider that leaves the world, reporting the exits at once.</summary>
    private void EndPairsOf(Collider collider)
    {
        // Exit handlers may end further pairs, so look the list up afresh each time.
        while (IndexOfPair(collider) is var index and >= 0)
        {
            var pair = pairs[index];
            pairs.RemoveAt(index);
            pair.IsAlive = false;
            if (!pair.IsTrigger)
                WakeBodyOf(pair.First == collider ? pair.Second : pair.First);
            released.Add(pair);
            if (pair.EnterDelivered)
            {
                delivering++;
                try { Deliver(pair, entered: false); }
                finally { delivering--; }
            }
        }
        ReleasePairs();
    }

    private int IndexOfPair(Collider collider)
    {
        for (var i = 0; i < pairs.Count; i++)
            if (pairs[i].Involves(collider))
                return i;
        return -1;
    }

    private static void WakeBodyOf(Collider collider)
    {
        if (collider.CachedRigidbody is { IsSleeping: true } body)
            body.WakeUp();
    }

    private void Deliver(ContactPair pair, bool entered)
    {
        if (pair.IsTrigger)
        {
            SendTrigger(pair.First, pair.Second, entered);
            SendTrigger(pair.Second, pair.First, entered);
        }
        else
        {
            SendCollision(pair.First, pair.ForFirst, entered);
            SendCollision(pair.Second, pair.ForSecond, entered);
        }
    }

    // Cached once: static handlers so that delivering an event allocates nothing.
    private static readonly Action<Component, Collision> collisionEnter = static (c, collision) => c.OnCollisionEnter(collision);
    private static readonly Action<Component, Collision> collisionExit = static (c, collision) => c.OnCollisionExit(collision);
    private static readonly Action<Component, Collider> triggerEnter = static (c, other) => c.OnTriggerEnter(other);
    private static readonly Action<Component, Collider> triggerExit = static (c, other) => c.OnTriggerExit(other);

    private void SendCollision(Collider receiver, Collision collision, bool entered) =>
        Send(receiver, collision, FrameCall.Contact, entered ? collisionEnter : collisionExit);

    private void SendTrigger(Collider receiver, Collider other, bool entered) =>
        Send(receiver, other, FrameCall.Trigger, entered ? triggerEnter : triggerExit);

    /// <summary>Delivers an event to the receiver's object and, when its body sits on another object, to that one too.</summary>
    private void Send<T>(Collider receiver, T argument, FrameCall call, Action<Component, T> handler)
    {
        SendTo(receiver.SceneObject, argument, call, handler);
        if (receiver.CachedRigidbody?.SceneObject is { } bodyObject && bodyObject != receiver.SceneObject)
            SendTo(bodyObject, argument, call, handler);
    }

    private void SendTo<T>(SceneObject target, T argument, FrameCall call, Action<Component, T> handler)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            scene.CallObserver?.Entering();
            try
            {
                handler(c, argument);
            }
            catch (Exception e) { scene.ReportException(e); }
            scene.CallObserver?.Left(call, c);
        }
    }

    private static List<ContactPair> NewPool()
    {
        var pairs = new List<ContactPair>(Capacity);
        for (var i = 0; i < Capacity; i++)
            pairs.Add(new ContactPair());
        return pairs;
    }

    private ContactPair Rent(in Touch touch)
    {
        ContactPair pair;
        if (pool.Count > 0)
        {
            pair = pool[^1];
            pool.RemoveAt(pool.Count - 1);
        }
        else
        {
            pair = new ContactPair();
        }
        pair.First = touch.First;
        pair.Second = touch.Second;
        pair.Key = touch.Key;
        pair.IsTrigger = touch.IsTrigger;
        pair.IsAlive = true;
        pair.EnterDelivered = false;
        pair.SetContact(touch.Point, touch.Normal, touch.Separation, touch.RelativeVelocity);
        return pair;
    }

    private static void Update(ContactPair pair, in Touch touch)
    {
        // The roles were fixed when the pair began; keep the normal pointing at the same side.
        var flip = pair.First != touch.First;
        pair.SetContact(touch.Point, flip ? -touch.Normal : touch.Normal, touch.Separation,
            flip ? -touch.RelativeVelocity : touch.RelativeVelocity);
    }

    /// <summary>Returns ended pairs to the pool once no handler is running that might still look at them.</summary>
    private void ReleasePairs()
    {
        if (delivering > 0)
            return;
        for (var i = 0; i < released.Count; i++)
        {
            released[i].First = null!;
            released[i].Second = null!;
            pool.Add(released[i]);
        }
        released.Clear();
    }
}
