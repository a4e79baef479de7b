/*
 * Checks how Modules plays sounds through its shared list of audio players: the rising pitch of
 * coins, the choice of an idle player, and the separate settings for effects and music. The
 * constructor resets the registry, adds two players and moves the scene's time on. From there a
 * test asks for sounds and lets time pass with scene.Tick or PassSeconds, since the coin rules
 * depend on the time between two requests.
 */
using Zorvan.Engine.Audio;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Registry;

[Collection(RegistryCollection.Name)]
public sealed class ModulesSoundTests
{
    private readonly Scene scene = new();
    private readonly AudioClip coin = AudioClip.Synthesize("coin", 0.05f, _ => 0f);
    private readonly AudioClip longSound = AudioClip.Synthesize("long", 2f, _ => 0f);

    public ModulesSoundTests()
    {
        Modules.ResetToInitialValues();
        for (var i = 0; i < 2; i++)
            Modules.audioSource.Add(new SceneObject($"Player{i}", scene: scene).AddComponent<AudioSource>());
        scene.Tick(1f / 3f);
    }

    [Fact]
    public void A_quick_series_of_coins_climbs_in_pitch_up_to_the_cap_and_starts_low_again_after_a_pause()
    {
        var heard = new List<float>();
        // Gaps of 0.15 s raise the pitch by 0.04 a coin, from 0.75 to the cap of 0.95, where the
        // seventh coin stays. The gap of 0.6 s starts again at 0.75, and 0.2 s still counts as a
        // series, giving 0.79. The 0.05 s clip ends within the shortest gap, even slowed to 0.75,
        // so player 0 is idle again for each coin.
        foreach (var gap in new[] { 0f, 0.15f, 0.15f, 0.15f, 0.15f, 0.15f, 0.15f, 0.6f, 0.2f })
        {
            if (gap > 0f)
                PassSeconds(gap);
            Modules.PlayAudioClipFree(coin, true);
            heard.Add(MathF.Round(Modules.audioSource[0].Pitch, 3));
        }

        Assert.Equal(new[] { 0.75f, 0.79f, 0.83f, 0.87f, 0.91f, 0.95f, 0.95f, 0.75f, 0.79f }, heard);
    }

    [Fact]
    public void A_coin_within_a_tenth_of_a_second_of_the_last_is_dropped()
    {
        Modules.PlayAudioClipFree(coin, true);
        scene.Tick(0.05f);
        Modules.PlayAudioClipFree(coin, true);

        // An accepted second coin would have raised the pitch to 0.79, or started on player 1 if
        // player 0 was still busy.
        Assert.Equal(0.75f, Modules.pitchCoin);
        Assert.False(Modules.audioSource[1].IsPlaying);
    }

    [Fact]
    public void A_new_run_starts_the_coin_series_at_the_low_pitch()
    {
        Modules.PlayAudioClipFree(coin, true);
        PassSeconds(0.15f);
        Modules.PlayAudioClipFree(coin, true);
        // Without this reset the third coin would come 0.15 s after the second and climb to 0.83.
        Modules.ResetGame();
        PassSeconds(0.15f);

        Modules.PlayAudioClipFree(coin, true);

        Assert.Equal(0.75f, Modules.audioSource[0].Pitch);
    }

    [Fact]
    public void An_effect_takes_the_first_idle_player_and_is_dropped_when_all_are_busy()
    {
        var other = AudioClip.Synthesize("other", 2f, _ => 0f);
        var third = AudioClip.Synthesize("third", 2f, _ => 0f);
        Modules.PlayAudioClipFree(longSound, false);
        Modules.PlayAudioClipFree(other, false);
        // Both players hold 2 s clips and no time passes, so the third sound finds none idle and
        // must not replace either.
        Modules.PlayAudioClipFree(third, false);

        Assert.Same(longSound, Modules.audioSource[0].Clip);
        Assert.Same(other, Modules.audioSource[1].Clip);
        Assert.Equal(1f, Modules.audioSource[1].Pitch);
        Assert.All(Modules.audioSource, player => Assert.True(player.IsPlaying));
    }

    [Fact]
    public void Effects_switched_off_stay_silent_while_music_follows_its_own_setting()
    {
        Modules.volumeAction = 0;
        var music = new SceneObject("Music", scene: scene);

        Modules.PlayAudioClipFree(longSound, false);
        // The music object has no audio source of its own; the call has to supply one for the
        // lookup below to find.
        Modules.PlayAudioClipLoop(longSound, music.Transform);

        Assert.All(Modules.audioSource, player => Assert.False(player.IsPlaying));
        var loop = music.GetComponent<AudioSource>()!;
        Assert.True(loop is { IsPlaying: true, Loop: true, Volume: 1f });
    }

    // A sound starts on the frame after it was asked for, so a short first frame lets a coin end before the next;
    // the rest goes in frames of 0.05 s, well below the longest frame the scene accepts.
    private void PassSeconds(float seconds)
    {
        scene.Tick(0.01f);
        // The small threshold stops float rounding from adding a tiny extra frame. For 0.15 s the
        // frames are 0.01, 0.05, 0.05 and 0.04.
        for (var left = seconds - 0.01f; left > 1e-6f; left -= 0.05f)
            scene.Tick(MathF.Min(0.05f, left));
    }
}
