namespace Zorvan.Server.Rooms.Filters;

/// <summary>Only the master client of the caller's room may call the hub method.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MasterOnlyAttribute : Attribute;
