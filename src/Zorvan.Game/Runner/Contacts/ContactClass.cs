using Zorvan.Game.Runner.Hero;

namespace Zorvan.Game.Runner.Contacts;

/// <summary>How a contact counts, and whether the touched object becomes the surface the hero stands on.</summary>
public readonly record struct ContactClass(TypeCollider Type, bool IsSurface);
