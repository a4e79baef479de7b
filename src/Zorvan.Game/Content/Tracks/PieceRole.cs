namespace Zorvan.Game.Content.Tracks;

/// <summary>What a model kind is to its chunk: fixed scenery, an obstacle or a pickup (both reset at every lay).</summary>
public enum PieceRole
{
    Scenery,
    Obstacle,
    Pickup,
}
