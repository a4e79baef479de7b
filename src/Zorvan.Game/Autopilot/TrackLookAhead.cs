using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Obstacles;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Autopilot;

/// <summary>
/// Reads the track ahead of the runner the way a player sees it: the obstacles' collision parts, the walkable
/// surfaces and the pickups' zones in each of the three lanes, up to a horizon a fixed time ahead. Heights count
/// from the ground under the runner (the road or a roof), so a jump in progress does not change what a barrier
/// asks for. One sphere query per reading into a list kept between readings, so reading allocates nothing.
/// </summary>
public sealed class TrackLookAhead
{
    /// <summary>Seconds ahead the runner looks.</summary>
    public const float horizonSeconds = 2.4f;
    /// <summary>Half the width of the strip along a lane that counts as the lane (the runner is 1 unit wide).</summary>
    private const float laneHalfWidth = 1.1f;
    /// <summary>Heights above the ground: tops at or below this are stepped over or stood on.</summary>
    private const float stepHeight = 0.4f;
    /// <summary>Tallest top a normal jump clears, and the tallest it lands on.</summary>
    private const float jumpClearance = 2f, climbHeight = 4.4f;
    /// <summary>Room kept between the runner's box and an underside it passes below.</summary>
    private const float headRoom = 0.2f;
    /// <summary>Share of the runner's height left while it rolls (its box is halved).</summary>
    private const float rolledHeight = 0.5f;
    /// <summary>A ramp's top that ends this close to an obstacle's front carries the runner onto it.</summary>
    private const float rampJoin = 1.5f;
    /// <summary>World units behind the runner's feet beyond which a thing has passed it for good.</summary>
    private const float passedMargin = 2f;
    /// <summary>Half the runner's width, for finding the ground under it.</summary>
    private const float footHalfWidth = 0.5f;
    private const int laneCount = 3;

    private readonly List<Collider> found = new(1024);
    // The found colliders' world boxes, worked out once per reading (a box costs its transform's world matrix).
    private Vector3[] mins = new Vector3[1024], maxs = new Vector3[1024];
    private readonly LaneView[] lanes = new LaneView[laneCount];
    private readonly int mask;
    private readonly int obstacleLayer, terrainLayer;

    public TrackLookAhead()
    {
        obstacleLayer = Layers.Define(ModelKit.BarrierLayer);
        terrainLayer = Layers.Define(ModelKit.TerrainLayer);
        var itemLayer = Layers.Define(ModelKit.ItemLayer);
        mask = (1 << obstacleLayer) | (1 << terrainLayer) | (1 << itemLayer);
    }

    /// <summary>The lane numbered -1 (left), 0 or 1 (right), as of the last reading.</summary>
    public ref readonly LaneView Lane(int lane) => ref lanes[lane + 1];

    /// <summary>Height of the ground under the runner at the last reading.</summary>
    public float Ground { get; private set; }

    /// <summary>Brings the last reading up to date when <paramref name="seconds"/> have passed since it was made.</summary>
    public void Age(float seconds)
    {
        for (var i = 0; i < laneCount; i++)
            lanes[i].Age(seconds);
    }

    /// <summary>
    /// Reads the lanes ahead of <paramref name="hero"/> while the track comes at it at <paramref name="trackSpeed"/>
    /// world units per second.
    /// </summary>
    public void Read(HeroController hero, float trackSpeed)
    {
        for (var i = 0; i < laneCount; i++)
            lanes[i].Clear();
        var feet = hero.Transform.Position;
        Ground = feet.Y;
        if (!(trackSpeed > 0f))
            return;
        var laneWidth = hero.moveLeftRight;
        var standing = hero.originScaleY;
        var horizon = trackSpeed * horizonSeconds;
        // A sphere that holds the whole box from just behind the runner to the horizon across all lanes.
        var centre = new Vector3(0f, feet.Y + standing, feet.Z + (horizon - passedMargin) / 2f);
        var reach = new Vector3(laneWidth + laneHalfWidth, standing * 2f, (horizon + passedMargin) / 2f).Length();
        hero.Scene.Physics.OverlapSphere(centre, reach, found, mask, hitTriggers: true);
        MeasureFound();
        Ground = GroundUnder(feet);
        var ground = new Vector3(feet.X, Ground, feet.Z);

        for (var i = 0; i < found.Count; i++)
        {
            var collider = found[i];
            var min = mins[i];
            var max = maxs[i];
            // Passed already (with a margin for the track's motion over a step), or beyond the horizon.
            if (max.Z < feet.Z - passedMargin || min.Z > feet.Z + horizon)
                continue;
            var obstacle = !collider.IsTrigger && collider.SceneObject.Layer == obstacleLayer;
            if (!obstacle && !collider.IsTrigger)
                continue;
            for (var lane = -1; lane <= 1; lane++)
            {
                var middle = lane * laneWidth;
                if (max.X < middle - laneHalfWidth || min.X > middle + laneHalfWidth)
                    continue;
                if (obstacle)
                    AddObstacle(collider, lane, min, max, ground, standing, trackSpeed);
                else
                    AddPickup(collider, lane, min.Z - feet.Z, trackSpeed);
            }
        }
    }

    private void MeasureFound()
    {
        if (mins.Length < found.Count)
        {
            mins = new Vector3[found.Count * 2];
            maxs = new Vector3[found.Count * 2];
        }
        for (var i = 0; i < found.Count; i++)
        {
            var bounds = found[i].Bounds;
            mins[i] = bounds.Min;
            maxs[i] = bounds.Max;
        }
    }

    // The highest walkable top under the runner's feet that is not above them: where it stands or will land.
    private float GroundUnder(Vector3 feet)
    {
        var ground = float.NegativeInfinity;
        for (var i = 0; i < found.Count; i++)
        {
            var surface = found[i];
            if (surface.IsTrigger || surface.SceneObject.Layer != terrainLayer)
                continue;
            var min = mins[i];
            var max = maxs[i];
            if (max.X < feet.X - footHalfWidth || min.X > feet.X + footHalfWidth || max.Z < feet.Z || min.Z > feet.Z)
                continue;
            if (max.Y <= feet.Y + stepHeight && max.Y > ground)
                ground = max.Y;
        }
        return float.IsFinite(ground) ? MathF.Min(ground, feet.Y) : feet.Y;
    }

    private void AddObstacle(Collider part, int lane, Vector3 min, Vector3 max, Vector3 ground, float standing, float trackSpeed)
    {
        var top = max.Y - ground.Y;
        var bottom = min.Y - ground.Y;
        if (top <= stepHeight || bottom >= standing + headRoom)
            return;
        var kind = bottom >= standing * rolledHeight + headRoom ? ThreatKind.high
            : top <= jumpClearance ? ThreatKind.low
            : top <= climbHeight ? ThreatKind.climb
            : ThreatKind.block;
        if (kind >= ThreatKind.climb && RampLeadsOnto(min, max.X, ground))
            return;
        var distance = MathF.Max(0f, min.Z - ground.Z);
        lanes[lane + 1].AddThreat(kind, distance / ClosingSpeed(part, trackSpeed));
    }

    // An obstacle whose front a walkable slope reaches from the runner's level is run up onto, not crashed into;
    // only from the slope's foot, or from on the slope: a runner coming in from the side meets the slope's edge.
    private bool RampLeadsOnto(Vector3 front, float frontMaxX, Vector3 ground)
    {
        for (var i = 0; i < found.Count; i++)
        {
            var surface = found[i];
            if (surface.IsTrigger || surface.SceneObject.Layer != terrainLayer)
                continue;
            var min = mins[i];
            var max = maxs[i];
            if (min.Y - ground.Y < stepHeight && max.Y - ground.Y > stepHeight && min.Z < front.Z
                && MathF.Abs(max.Z - front.Z) <= rampJoin && min.X < frontMaxX && max.X > front.X
                && (min.Z > ground.Z + footHalfWidth || (ground.X > min.X && ground.X < max.X)))
                return true;
        }
        return false;
    }

    // Oncoming trains drive at the runner once they are near: they close in faster than the track.
    private static float ClosingSpeed(Collider part, float trackSpeed)
    {
        var driven = part.SceneObject.Parent?.GetComponent<BarrierController>();
        if (driven is null || driven.speedMove == 0f)
            return trackSpeed;
        return trackSpeed + MathF.Abs(driven.speedMove) * Modules.speedGame / part.Time.FixedDeltaTime;
    }

    private void AddPickup(Collider zone, int lane, float distance, float trackSpeed)
    {
        if (zone.SceneObject.GetComponent<ItemInformation>() is not { } item || distance < 0f)
            return;
        var worth = item.typeItem switch
        {
            TypeItems.coin => item.IsDrawn ? 1f : 0f,
            TypeItems.key => 8f,
            TypeItems.nextGate or TypeItems.startTunner or TypeItems.endTunner or TypeItems.roadBonus => 0f,
            _ => 6f,
        };
        // Nearer pickups count more: they are surer to be taken.
        lanes[lane + 1].value += worth / (1f + distance / trackSpeed);
    }
}
