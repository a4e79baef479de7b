namespace Zorvan.Shots;

/// <summary>
/// One picture: a name (also the file's name) and the play that brings a fresh game to the moment it shows; an
/// <paramref name="Online"/> shot plays with the game's own server started in the process, as a player's game does.
/// </summary>
public sealed record Shot(string Name, Action<ShotWindow> Play, bool Online = false);

/// <summary>
/// A set of shots of one area of the game, kept in its own file under Shots/. Every implementation is found by the
/// catalogue, so a new group needs no other change.
/// </summary>
public interface IShotGroup
{
    /// <summary>The group's name on the command line, e.g. "runner".</summary>
    string Name { get; }

    IReadOnlyList<Shot> Shots { get; }
}
