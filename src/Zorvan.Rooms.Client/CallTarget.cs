namespace Zorvan.Rooms.Client;

/// <summary>Who receives a remote call: the master client, the other players, or every player including the sender.</summary>
public enum CallTarget
{
    Master = 0,
    Others = 1,
    All = 2,
}
