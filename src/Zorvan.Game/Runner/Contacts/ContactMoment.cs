using System.Numerics;

namespace Zorvan.Game.Runner.Contacts;

/// <summary>
/// A contact as it began, seen from the hero where it stands now: <see cref="Point"/> is the touch on the hero's
/// surface, and the other object stood at its present position plus <see cref="OtherOffset"/>.
/// </summary>
public readonly record struct ContactMoment(Vector3 Point, Vector3 OtherOffset);
