using System.Numerics;
using Zorvan.Engine.Physics;

namespace Zorvan.Game.Runner.Contacts;

/// <summary>
/// Where a contact began. Contacts are reported after the physics step, when a fast obstacle may already be deep
/// inside the hero or even past it; the hero's rules must read the touch as it was when the two boxes met.
/// Both boxes are taken to move in a straight line over the step.
/// </summary>
public static class FirstTouch
{
    /// <summary>Surfaces this close count as touching, as they do for the physics.</summary>
    private const float touchGap = 1e-3f;

    /// <summary>
    /// Rewinds the step to the moment the hero's box first touched the other's. <paramref name="heroStart"/> is the
    /// hero's box when the step began, <paramref name="heroEnd"/> and <paramref name="otherEnd"/> the boxes now, and
    /// <paramref name="otherMotion"/> how far the other box moved during the step. False when the boxes already
    /// overlapped as the step began or never met on the way: the moment is then unknown.
    /// </summary>
    public static bool Find(Bounds heroStart, Bounds heroEnd, Bounds otherEnd, Vector3 otherMotion, out ContactMoment moment)
    {
        moment = default;
        var heroMotion = heroEnd.Center - heroStart.Center;
        var relative = heroMotion - otherMotion;
        var otherStartMin = otherEnd.Min - otherMotion;
        var otherStartMax = otherEnd.Max - otherMotion;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var axis = -1;
        for (var i = 0; i < 3; i++)
        {
            if (!Slab(Of(heroStart.Min, i), Of(heroStart.Max, i), Of(otherStartMin, i), Of(otherStartMax, i), Of(relative, i),
                    out var axisEnter, out var axisExit))
                return false;
            if (axisEnter > enter)
            {
                enter = axisEnter;
                axis = i;
            }
            exit = MathF.Min(exit, axisExit);
        }
        if (enter < 0f || enter > 1f || enter > exit)
            return false;

        // The boxes as they stood at that moment.
        var heroMin = heroStart.Min + heroMotion * enter;
        var heroMax = heroStart.Max + heroMotion * enter;
        var otherMin = otherStartMin + otherMotion * enter;
        var otherMax = otherStartMax + otherMotion * enter;
        var point = (Vector3.Max(heroMin, otherMin) + Vector3.Min(heroMax, otherMax)) * 0.5f;
        var face = Of(relative, axis) > 0f ? Of(heroMax, axis) : Of(heroMin, axis);
        point = With(point, axis, face);

        // Seen from the hero where it stands now, so the rules can read its transform and the other's as they are.
        var rest = 1f - enter;
        moment = new ContactMoment(point + heroMotion * rest, relative * rest);
        return true;
    }

    /// <summary>True when <paramref name="rotation"/> turns every axis onto an axis, so a box keeps its bounds.</summary>
    public static bool IsAxisAligned(Quaternion rotation) =>
        OntoAxis(Vector3.Transform(Vector3.UnitX, rotation)) && OntoAxis(Vector3.Transform(Vector3.UnitY, rotation))
        && OntoAxis(Vector3.Transform(Vector3.UnitZ, rotation));

    private static bool OntoAxis(Vector3 v)
    {
        const float tolerance = 1e-5f;
        var largest = MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
        return largest > 1f - tolerance;
    }

    /// <summary>The fractions of the step during which the hero's interval overlaps the other's along one axis.</summary>
    private static bool Slab(float heroMin, float heroMax, float otherMin, float otherMax, float motion, out float enter, out float exit)
    {
        if (motion == 0f)
        {
            var overlaps = heroMin <= otherMax + touchGap && heroMax >= otherMin - touchGap;
            (enter, exit) = overlaps ? (float.NegativeInfinity, float.PositiveInfinity) : (0f, -1f);
            return overlaps;
        }
        var first = (otherMin - touchGap - heroMax) / motion;
        var second = (otherMax + touchGap - heroMin) / motion;
        (enter, exit) = first < second ? (first, second) : (second, first);
        return true;
    }

    private static float Of(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
