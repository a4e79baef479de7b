using Zorvan.Engine.Audio;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Startup;

/// <summary>
/// The game's sound clips as the resource list carries them: the registry's 24 under its names, and the effects'
/// own sounds that the stage hands to the effects that play them (coin and item bursts, power-up ends, speed-ups,
/// dust).
/// </summary>
public sealed class GameSounds
{
    /// <summary>
    /// A new clip needs both a field here and a line in HandOver; the compiler does not report a
    /// forgotten copy.
    /// </summary>
    public AudioClip? audioBackgrond, audioRoadBonus, audioButton, audioTapPlay, audioOpenBox, audioSwipeMove, audioSwipeUp,
        audioSwipeDown, audioUpSkis, audioCollider, audioColliderDie, audioSurprise, audioShowMessage, audioRocket, audioCable,
        audioTrapoline, audioBrokenGlass, audioParReborn, audioParColSkis, audioBonusText, audioEatBonusBox, audioPoStart,
        audioPoNear, audioPoFar;

    public AudioClip? audioEatCoin, audioEatItem, audioPowerUpEnd, audioSpeedUp, audioDust;

    /// <summary>Copies every registry clip into the registry member of the same name.</summary>
    public void HandOver()
    {
        // Null fields are copied too, so an unfilled clip replaces whatever the registry held.
        Modules.audioBackgrond = audioBackgrond;
        Modules.audioRoadBonus = audioRoadBonus;
        Modules.audioButton = audioButton;
        Modules.audioTapPlay = audioTapPlay;
        Modules.audioOpenBox = audioOpenBox;
        Modules.audioSwipeMove = audioSwipeMove;
        Modules.audioSwipeUp = audioSwipeUp;
        Modules.audioSwipeDown = audioSwipeDown;
        Modules.audioUpSkis = audioUpSkis;
        Modules.audioCollider = audioCollider;
        Modules.audioColliderDie = audioColliderDie;
        Modules.audioSurprise = audioSurprise;
        Modules.audioShowMessage = audioShowMessage;
        Modules.audioRocket = audioRocket;
        Modules.audioCable = audioCable;
        Modules.audioTrapoline = audioTrapoline;
        Modules.audioBrokenGlass = audioBrokenGlass;
        Modules.audioParReborn = audioParReborn;
        Modules.audioParColSkis = audioParColSkis;
        Modules.audioBonusText = audioBonusText;
        Modules.audioEatBonusBox = audioEatBonusBox;
        Modules.audioPoStart = audioPoStart;
        Modules.audioPoNear = audioPoNear;
        Modules.audioPoFar = audioPoFar;
    }
}
