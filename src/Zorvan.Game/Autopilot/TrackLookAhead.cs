using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.World.Obstacles;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Autopilot;

/// <summary>
/// Reads the track ahead of the runner the way a player sees it: the obstacles' collision parts, the walkable
/// surfaces and the pickups' zones in each of the three lanes, from the runner's feet up to a horizon a fixed
/// time ahead. One sphere query per reading into a list kept between readings, so reading allocates nothing.
/// </summary>
public sealed class TrackLookAhead
{
    /// <summary>Seconds ahead the runner looks.</summary>
    public const float horizonSeconds = 1.6f;
    /// <summary>Half the width of the strip along a lane that counts as the lane (the runner is 1 unit wide).</summary>
    private const float laneHalfWidth = 1.1f;
    /// <summary>Heights above the runner's feet: tops at or below this are stepped over or stood on.</summary>
    private const float stepHeight = 0.4f;
    /// <summary>Tallest top a normal jump clears.</summary>
    private const float jumpClearance = 2f;
    /// <summary>Room kept between the runner's box and an underside it passes below.</summary>
    private const float headRoom = 0.2f;
    /// <summary>A ramp's top that ends this close to an obstacle's front carries the runner onto it.</summary>
    private const float rampJoin = 1.5f;
    /// <summary>Share of the runner's height left while it rolls (its box is halved).</summary>
    private const float rolledHeight = 0.5f;
    private const int laneCount = 3;

    private readonly List<Collider> found = new(1024);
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

    /// <summary>
    /// Reads the lanes ahead of <paramref name="hero"/> while the track comes at it at <paramref name="trackSpeed"/>
    /// world units per second.
    /// </summary>
    public void Read(HeroController hero, float trackSpeed)
    {
        for (var i = 0; i < laneCount; i++)
            lanes[i].Clear();
        if (!(trackSpeed > 0f))
            return;
        var feet = hero.Transform.Position;
        var laneWidth = hero.moveLeftRight;
        var standing = hero.originScaleY;
        var horizon = trackSpeed * horizonSeconds;
        // A sphere that holds the whole box from the runner to the horizon across all lanes.
        var centre = new Vector3(0f, feet.Y + standing, feet.Z + horizon / 2f);
        var reach = new Vector3(laneWidth + laneHalfWidth, standing * 2f, horizon / 2f).Length();
        hero.Scene.Physics.OverlapSphere(centre, reach, found, mask, hitTriggers: true);

        for (var i = 0; i < found.Count; i++)
        {
            var collider = found[i];
            var bounds = collider.Bounds;
            var min = bounds.Min;
            var max = bounds.Max;
            // Passed already, or beyond the horizon.
            if (max.Z < feet.Z - 0.5f || min.Z > feet.Z + horizon)
                continue;
            var layer = collider.SceneObject.Layer;
            for (var lane = -1; lane <= 1; lane++)
            {
                var middle = lane * laneWidth;
                if (max.X < middle - laneHalfWidth || min.X > middle + laneHalfWidth)
                    continue;
                if (collider.IsTrigger)
                    AddPickup(collider, lane, min.Z - feet.Z, trackSpeed);
                else if (layer == obstacleLayer)
                    AddObstacle(collider, lane, min, max, feet, standing, trackSpeed);
            }
        }
    }

    private void AddObstacle(Collider part, int lane, Vector3 min, Vector3 max, Vector3 feet, float standing, float trackSpeed)
    {
        var top = max.Y - feet.Y;
        var bottom = min.Y - feet.Y;
        if (top <= stepHeight || bottom >= standing + headRoom)
            return;
        var kind = bottom >= standing * rolledHeight + headRoom ? ThreatKind.high
            : top <= jumpClearance ? ThreatKind.low
            : ThreatKind.block;
        if (kind == ThreatKind.block && RampLeadsOnto(min, max.X, feet))
            return;
        var distance = MathF.Max(0f, min.Z - feet.Z);
        lanes[lane + 1].AddThreat(kind, distance / ClosingSpeed(part, trackSpeed));
    }

    // An obstacle whose front a walkable slope reaches from the runner's level is run up onto, not crashed into.
    private bool RampLeadsOnto(Vector3 front, float frontMaxX, Vector3 feet)
    {
        for (var i = 0; i < found.Count; i++)
        {
            var surface = found[i];
            if (surface.IsTrigger || surface.SceneObject.Layer != terrainLayer)
                continue;
            var bounds = surface.Bounds;
            var min = bounds.Min;
            var max = bounds.Max;
            if (min.Y - feet.Y < stepHeight && max.Y - feet.Y > stepHeight && min.Z < front.Z
                && MathF.Abs(max.Z - front.Z) <= rampJoin && min.X < frontMaxX && max.X > front.X)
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
        return trackSpeed + MathF.Abs(driven.speedMove) * State.Modules.speedGame / part.Time.FixedDeltaTime;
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
