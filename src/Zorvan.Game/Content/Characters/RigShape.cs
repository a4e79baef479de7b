using System.Numerics;
using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Content.Characters;

/// <summary>
/// A visible piece of a rig: a primitive of <paramref name="Size"/> placed at <paramref name="Offset"/> from its bone,
/// so the bone turns it about the joint.
/// </summary>
public sealed record RigShape(string Bone, string Name, Mesh Mesh, Vector3 Offset, Vector3 Size, Material Material, bool BlobShadow = false);
