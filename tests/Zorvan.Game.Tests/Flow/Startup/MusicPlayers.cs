using Zorvan.Engine.Audio;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Flow.Startup;

/// <summary>The game's looping players that play a tune now, wherever in the scene they sit.</summary>
public static class MusicPlayers
{
    public static List<AudioSource> Playing(Scene scene)
    {
        var playing = new List<AudioSource>();
        foreach (var root in scene.Roots)
            foreach (var player in root.GetComponentsInChildren<AudioSource>())
                if (player is { Loop: true, IsPlaying: true } && IsTune(player.Clip))
                    playing.Add(player);
        return playing;
    }

    /// <summary>The one player of the music; fails when none or more than one plays a tune.</summary>
    public static AudioSource Single(Scene scene)
    {
        var playing = Playing(scene);
        Assert.True(playing.Count == 1, $"{playing.Count} music players play: {string.Join(", ", playing.ConvertAll(p => $"{p.Clip?.Name} on {p.SceneObject.Name}"))}");
        return playing[0];
    }

    private static bool IsTune(AudioClip? clip) => clip is not null && (clip == Modules.audioBackgrond || clip == Modules.audioRoadBonus);
}
