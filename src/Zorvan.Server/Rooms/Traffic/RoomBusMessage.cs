namespace Zorvan.Server.Rooms.Traffic;

/// <summary>Room traffic that must reach the node holding a connection, wherever it was sent from.</summary>
public abstract record RoomBusMessage(string Room);
