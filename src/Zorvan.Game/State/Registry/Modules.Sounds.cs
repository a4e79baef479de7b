using System.Diagnostics.CodeAnalysis;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.State.Registry;

// The effect player pool, the game's sound clips, and the rising pitch of a quick series of coins.
public static partial class Modules
{
    /// <summary>Seconds within which a second coin sound is dropped.</summary>
    private const double coinSoundGap = 0.1;
    /// <summary>Seconds of silence after which a coin series starts again at the low pitch.</summary>
    private const double coinSeriesBreak = 0.5;

    /// <summary>Effect players; a one-shot takes the first idle one.</summary>
    public static List<AudioSource> audioSource;

    public static AudioClip? audioBackgrond, audioRoadBonus, audioButton, audioTapPlay, audioOpenBox, audioSwipeMove, audioSwipeUp,
        audioSwipeDown, audioUpSkis, audioCollider, audioColliderDie, audioSurprise, audioShowMessage, audioRocket, audioCable,
        audioTrapoline, audioBrokenGlass, audioParReborn, audioParColSkis, audioBonusText, audioEatBonusBox, audioPoStart,
        audioPoNear, audioPoFar;

    public static float maxPitchCoin, minPitchCoin, pitchCoin, numChangePith;
    /// <summary>Engine time (seconds) of the last coin series step, 0 before the first coin of a run.</summary>
    public static double oldTime;
    /// <summary>Engine time (seconds) of the last coin sound that played.</summary>
    public static double oldTimePlayCoin;

    /// <summary>Plays a one-shot effect on the first idle player; coins climb in pitch while they come quickly.</summary>
    public static void PlayAudioClipFree(AudioClip? audio, bool typeCoin)
    {
        if (audio is null || volumeAction < 1)
            return;
        var now = EngineNow();
        if (typeCoin)
        {
            if (now - oldTimePlayCoin < coinSoundGap)
                return;
            if (oldTime == 0 || now - oldTime >= coinSeriesBreak)
                pitchCoin = minPitchCoin;
            else
                pitchCoin = Math.Min(pitchCoin + numChangePith, maxPitchCoin);
            oldTime = now;
        }
        var player = FirstIdlePlayer();
        if (player is null)
            return;
        player.Clip = audio;
        player.Pitch = typeCoin ? pitchCoin : 1f;
        if (typeCoin)
            oldTimePlayCoin = now;
        player.Play();
    }

    /// <summary>Loops <paramref name="audio"/> on <paramref name="tran"/>'s own player (added when missing) at the music volume.</summary>
    public static void PlayAudioClipLoop(AudioClip? audio, Transform tran)
    {
        var player = tran.SceneObject.GetComponent<AudioSource>() ?? tran.SceneObject.AddComponent<AudioSource>();
        player.Clip = audio;
        player.Volume = volumeBackground;
        player.Loop = true;
        player.Play();
    }

    /// <summary>
    /// Loops <paramref name="audio"/> as the game's one music player, on the main camera: no page ever hides it, so the
    /// music goes on under every page, and each tune replaces the one before rather than playing beside it.
    /// </summary>
    public static void PlayMusic(Scene scene, AudioClip? audio)
    {
        if (Camera.Main(scene) is { } camera)
            PlayAudioClipLoop(audio, camera.Transform);
    }

    /// <summary>Plays the tune of the moment again at the music volume now set: the bonus road's while it runs, else the background tune.</summary>
    public static void RestartMusic(Scene scene) =>
        PlayMusic(scene, Camera.Main(scene)?.SceneObject.GetComponent<AudioSource>()?.Clip ?? audioBackgrond);

    private static AudioSource? FirstIdlePlayer()
    {
        for (var i = 0; i < audioSource.Count; i++)
            if (!audioSource[i].IsPlaying)
                return audioSource[i];
        return null;
    }

    private static double EngineNow() => Scene.Current?.Time.Now ?? 0;

    [MemberNotNull(nameof(audioSource))]
    private static void ResetSounds()
    {
        audioSource = [];
        audioBackgrond = audioRoadBonus = audioButton = audioTapPlay = audioOpenBox = audioSwipeMove = audioSwipeUp = null;
        audioSwipeDown = audioUpSkis = audioCollider = audioColliderDie = audioSurprise = audioShowMessage = audioRocket = null;
        audioCable = audioTrapoline = audioBrokenGlass = audioParReborn = audioParColSkis = audioBonusText = null;
        audioEatBonusBox = audioPoStart = audioPoNear = audioPoFar = null;
        maxPitchCoin = 0.95f;
        minPitchCoin = 0.75f;
        pitchCoin = 0.95f;
        numChangePith = 0.04f;
        oldTime = 0;
        oldTimePlayCoin = 0;
    }
}
