namespace Zorvan.Game.World.Obstacles;

/// <summary>How the runner classifies a contact with a collision part of an obstacle.</summary>
public enum TypeBarrier
{
    /// <summary>By the contact's geometry: top, side or front.</summary>
    normal = 0,
    /// <summary>Any contact is a frontal crash, unless a wall flag makes it a side hit.</summary>
    alwaysFall = 1,
    /// <summary>A frontal contact in the runner's own lane counts as a contact from below.</summary>
    neverFall = 2,
    /// <summary>The contact only slows and stumbles the runner.</summary>
    slowSpeed = 3,
}
