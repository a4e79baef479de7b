using Zorvan.Game.Runner.Hero;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Runner.Contacts;

/// <summary>
/// Classifies a contact of the hero's body: from below (landing), from a side (a stumble), from the front (a crash)
/// or slowing. The touch's place on the body decides first; the obstacle's description then adjusts it.
/// </summary>
public static class ContactRules
{
    /// <summary>Below this local height the touch is low on the body (standing, rolling).</summary>
    private const float lowOnBody = -0.4f, lowOnRollingBody = -0.1f;
    /// <summary>Beyond this local sideways offset the touch is on a side of the body.</summary>
    private const float sideOfBody = 0.05f;
    /// <summary>World units sideways within which an obstacle stands in the hero's own lane.</summary>
    private const float ownLaneReach = 1.5f;
    /// <summary>World units below an obstacle's top under which a low touch is a blow, not a step onto it.</summary>
    private const float belowTop = 1.5f;

    public static ContactClass Classify(in ContactFacts facts)
    {
        var type = ByPlaceOnBody(facts);
        if (facts.Barrier is not { } barrier)
            return new ContactClass(type, type == TypeCollider.bottom);
        return barrier.typeBarrier switch
        {
            TypeBarrier.slowSpeed => new ContactClass(TypeCollider.slower, false),
            TypeBarrier.alwaysFall => WallRule(TypeCollider.front, barrier),
            _ when type is TypeCollider.bottom or TypeCollider.front => WallRule(type, barrier),
            _ => new ContactClass(type, false),
        };
    }

    private static TypeCollider ByPlaceOnBody(in ContactFacts facts)
    {
        var local = facts.LocalPoint;
        var other = facts.OtherPosition;
        var inOwnLane = MathF.Abs(other.X - facts.LaneX) <= ownLaneReach;
        if (local.Y < (facts.Rolling ? lowOnRollingBody : lowOnBody))
        {
            var struckBelowTop = facts.Barrier is { typeBarrier: not TypeBarrier.neverFall }
                && facts.PointY < facts.OtherHeight * 0.5f + other.Y - belowTop;
            return struckBelowTop ? TypeCollider.front : TypeCollider.bottom;
        }
        if (local.X < -sideOfBody || local.X > sideOfBody)
        {
            if (inOwnLane)
                return TypeCollider.front;
            return local.X < 0f ? TypeCollider.left : TypeCollider.right;
        }
        if (other.Z < facts.HeroZ)
            return TypeCollider.bottom;
        return facts.Barrier is { typeBarrier: TypeBarrier.neverFall } && inOwnLane ? TypeCollider.bottom : TypeCollider.front;
    }

    private static ContactClass WallRule(TypeCollider type, BarrierInformation barrier)
    {
        if (barrier.isWallLeft)
            return new ContactClass(TypeCollider.left, false);
        if (barrier.isWallRight)
            return new ContactClass(TypeCollider.right, false);
        return new ContactClass(type, type == TypeCollider.bottom);
    }
}
