using System.Numerics;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Runner.Contacts;

/// <summary>What the hero's contact rules read about one contact, taken at the moment it began.</summary>
/// <param name="LocalPoint">The touch in the frame of the hero's collision box, a unit box (-0.5 to 0.5 on each axis).</param>
/// <param name="PointY">World height of the touch.</param>
/// <param name="Rolling">The hero is rolling with its box halved.</param>
/// <param name="HeroZ">The hero's depth.</param>
/// <param name="LaneX">x of the hero's last settled position.</param>
/// <param name="OtherPosition">Where the touched object stood.</param>
/// <param name="OtherHeight">The touched object's local scale y, which collision parts carry as their height.</param>
/// <param name="Barrier">The touched object's obstacle description, if it has one.</param>
public readonly record struct ContactFacts(
    Vector3 LocalPoint, float PointY, bool Rolling, float HeroZ, float LaneX, Vector3 OtherPosition, float OtherHeight,
    BarrierInformation? Barrier);
