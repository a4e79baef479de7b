namespace Zorvan.Server.Rooms.Filters;

/// <summary>The hub method starts a new race (creates or joins a room): refused while the node is not ready.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NewRaceAttribute : Attribute;
