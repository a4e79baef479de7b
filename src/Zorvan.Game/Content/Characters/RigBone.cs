using System.Numerics;

namespace Zorvan.Game.Content.Characters;

/// <summary>A joint of a character rig: its name, the bone it hangs from (none for the root bone) and its rest position there.</summary>
public sealed record RigBone(string Name, string? Parent, Vector3 Joint);
