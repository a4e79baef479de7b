namespace Zorvan.Server.Rooms.Filters;

/// <summary>The hub method is for connections that are not in a room.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InLobbyAttribute : Attribute;
