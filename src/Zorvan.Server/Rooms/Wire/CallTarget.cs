namespace Zorvan.Server.Rooms.Wire;

/// <summary>Who receives a remote call; travels as its number.</summary>
public enum CallTarget
{
    Master = 0,
    Others = 1,
    All = 2,
}
