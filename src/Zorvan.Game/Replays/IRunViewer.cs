namespace Zorvan.Game.Replays;

/// <summary>
/// What the host does with a recorded run the player asked to watch. The game's state is one static registry, so
/// the host plays the recording away from it (its own copy of the game) and the game carries on where it stood.
/// </summary>
public interface IRunViewer
{
    /// <summary>Plays <paramref name="recording"/> with its camera, HUD and replay controls, once the current frame is done.</summary>
    void Watch(RunRecording recording);
}
