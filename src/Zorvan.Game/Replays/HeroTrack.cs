using System.Numerics;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Replays;

/// <summary>
/// The path of a recorded run's hero, for its ghost: every <see cref="SampleSeconds"/> of the run's play, the hero's
/// sideways position, its height and how far the track had scrolled since the run began. Made once per recording by
/// <see cref="Sample"/>, in a game of its own (see <see cref="IRunViewer.TrackHero"/>); read every frame by the ghost.
/// </summary>
public sealed class HeroTrack
{
    public const float SampleSeconds = 0.1f;
    private const int fields = 3;

    private readonly float[] samples;

    /// <param name="samples">sideways, height, distance for each sample, in order</param>
    public HeroTrack(float[] samples)
    {
        if (samples.Length % fields != 0)
            throw new ArgumentException("a track holds three values a sample", nameof(samples));
        this.samples = samples;
    }

    public int Count => samples.Length / fields;

    /// <summary>Seconds of play the track covers.</summary>
    public float Seconds => Count == 0 ? 0f : (Count - 1) * SampleSeconds;

    /// <summary>
    /// Where the hero was <paramref name="seconds"/> into the run's play, between samples in a straight line:
    /// X sideways, Y height, Z the track's distance. False past the run's end.
    /// </summary>
    public bool At(float seconds, out Vector3 point)
    {
        point = default;
        if (Count == 0 || seconds < 0f || seconds > Seconds)
            return false;
        var position = seconds / SampleSeconds;
        var index = Math.Min((int)position, Count - 1);
        var next = Math.Min(index + 1, Count - 1);
        point = Vector3.Lerp(Point(index), Point(next), position - index);
        return true;
    }

    private Vector3 Point(int index) => new(samples[index * fields], samples[index * fields + 1], samples[index * fields + 2]);

    /// <summary>
    /// Replays <paramref name="recording"/> headless and samples its hero. The replay resets the registry: call it only
    /// where no other game runs (a load context of its own).
    /// </summary>
    public static float[] Sample(byte[] recording)
    {
        using var player = RunPlayer.Start(RunRecording.FromBytes(recording));
        var samples = new List<float>();
        var time = player.App.Scene.Time;
        double? start = null;
        var played = 0f;
        var next = 0f;
        while (!player.Finished)
        {
            player.Step();
            if (start is not null && Modules.statusGame == StatusGame.over)
                break;
            if (Modules.statusGame != StatusGame.play || Modules.mainCharacter is not { } hero || Modules.terrainController is not { } track)
                continue;
            start ??= track.Travelled;
            played += time.DeltaTime;
            for (; next <= played; next += SampleSeconds)
            {
                var at = hero.Transform.Position;
                samples.Add(at.X);
                samples.Add(at.Y);
                samples.Add((float)(track.Travelled - start.Value));
            }
        }
        return [.. samples];
    }
}
