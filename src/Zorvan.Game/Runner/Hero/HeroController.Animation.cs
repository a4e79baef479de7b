using Zorvan.Engine.Animation;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hero;

// The animation engine: which clip plays as which kind, at what speed, and the checks that read the kind playing now.
public sealed partial class HeroController
{
    /// <summary>Plays <paramref name="clip"/> as <paramref name="kind"/>; without an animation component or a clip nothing changes.</summary>
    public void CallAniNew(AnimationClip? clip, TypeAniRun kind, bool loop, float speedMore, float speedAdd, float maxSpeed)
    {
        if (aniHero is null || clip is null)
            return;
        mesAniRunNow = kind;
        new AniPlayback(loop, speedMore, speedAdd, maxSpeed).Start(aniHero, clip, numSpeedAni);
    }

    /// <summary>Plays the clip of <paramref name="kind"/> the way the runner plays that kind everywhere.</summary>
    public void PlayAni(TypeAniRun kind)
    {
        var playback = PlaybackOf(kind);
        CallAniNew(ClipOf(kind), kind, playback.Loop, playback.SpeedMore, playback.SpeedAdd, playback.MaxSpeed);
    }

    /// <summary>The usual playback of an animation kind; a trampoline or bonus-road take-off passes its own.</summary>
    public static AniPlayback PlaybackOf(TypeAniRun kind) => kind switch
    {
        >= TypeAniRun.runNormal and <= TypeAniRun.runJumper => new(true, 1f, Modules.moreSpeedAni, Modules.maxSpeedAni),
        TypeAniRun.balloonDriver => new(true, 1f, 0f, Modules.maxSpeedAni),
        TypeAniRun.idleMenu => new(true, 1f, 0f, 1f),
        >= TypeAniRun.moveNormalLeft and <= TypeAniRun.moveCableMagnetRight => new(false, 0.75f, 0f, AniPlayback.noCap),
        TypeAniRun.jumpPower or TypeAniRun.jumpMagnetPower => new(true, 2f, 0f, AniPlayback.noCap),
        >= TypeAniRun.jumpNormal and <= TypeAniRun.jumpSkisMagnetPower => new(false, 1.75f, 0f, AniPlayback.noCap),
        _ => new(false, 1f, 0f, AniPlayback.noCap),
    };

    /// <summary>
    /// Plays a clip on a display copy without touching the gameplay kind; returns its length in seconds at that
    /// speed, or 0 when there is nothing to play.
    /// </summary>
    public float CallAniMenu(AnimationClip? clip, float speedAni, bool loopAni)
    {
        if (aniHero is null || clip is null)
            return 0f;
        var state = AniPlayback.StateOf(aniHero, clip);
        state.Speed = speedAni;
        state.WrapMode = loopAni ? WrapMode.Loop : WrapMode.Once;
        aniHero.Play(clip.Name);
        return clip.Length / speedAni;
    }

    public bool CheckAniRunBasic() => IsRunKind(mesAniRunNow);

    /// <summary>False while a jump or a fall plays.</summary>
    public bool CheckAniAllowReturnRun() => mesAniRunNow is not (>= TypeAniRun.jumpNormal and <= TypeAniRun.fallJumper);

    public bool CheckAniAllowJump() => mesAniRunNow is not (>= TypeAniRun.jumpNormal and <= TypeAniRun.jumpSkisMagnetPower) && !InFlight();

    public bool CheckAniAllowDown() => !InFlight();

    public bool CheckAniAllowSkis() => !Modules.useSkis && !InFlight();

    private static bool IsRunKind(TypeAniRun kind) => kind is >= TypeAniRun.runNormal and <= TypeAniRun.runJumper;

    private static bool InFlight() => Modules.useRocket || Modules.useJumper || Modules.useCable;

    private bool NothingPlaying() => aniHero is null || !aniHero.IsPlaying();
}
