namespace Zorvan.Server.Rooms.Filters;

/// <summary>The hub method acts on the caller's room, so the caller must be in one.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InRoomAttribute : Attribute;
