namespace Zorvan.Game.Replays;

/// <summary>
/// What the host does with recorded runs: one the player asked to watch, and the path of the score to beat's hero. The game's state is one static registry, so
/// the host plays the recording away from it (its own copy of the game) and the game carries on where it stood.
/// </summary>
public interface IRunViewer
{
    /// <summary>Plays <paramref name="recording"/> with its camera, HUD and replay controls, once the current frame is done.</summary>
    void Watch(RunRecording recording);

    /// <summary>The path of <paramref name="recording"/>'s hero (see <see cref="HeroTrack.Sample"/>), made away from the game's thread.</summary>
    Task<HeroTrack> TrackHero(RunRecording recording);
}
