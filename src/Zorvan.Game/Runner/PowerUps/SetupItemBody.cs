using System.Numerics;

namespace Zorvan.Game.Runner.PowerUps;

/// <summary>
/// Where a worn model sits on one body type: the bone (any descendant of the character, by name) that receives it,
/// its local position and rotation (Euler degrees) there, and the per-axis factor applied to its own scale when
/// scaling is asked for.
/// </summary>
public sealed record SetupItemBody(string codeBody, string nameBoneAdd, Vector3 localPoint, Vector3 localAngle, Vector3 localScale);
