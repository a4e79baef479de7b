using Zorvan.Engine.Animation;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Chaser;

// The chaser's clips: the same playback rules as the hero's, mirroring the hero's state, and the end-of-run pose.
public sealed partial class EnemyController
{
    /// <summary>Plays <paramref name="clip"/> as the mirrored state <paramref name="kind"/>; without an animation component or a clip nothing changes.</summary>
    public void CallAniNew(AnimationClip? clip, StatusHero kind, bool loop, float speedMore, float speedAdd, float maxSpeed)
    {
        if (aniEnemy is null || clip is null)
            return;
        mesRunAniNow = kind;
        new AniPlayback(loop, speedMore, speedAdd, maxSpeed).Start(aniEnemy, clip, numEditSpeed);
    }

    /// <summary>Plays a menu pose without rewinding; returns its length in seconds at that speed, or 0 when there is nothing to play.</summary>
    public float CallAniMenu(AnimationClip? clip, float speedAni)
    {
        if (aniEnemy is null || clip is null)
            return 0f;
        AniPlayback.StateOf(aniEnemy, clip).Speed = speedAni;
        aniEnemy.Play(clip.Name);
        return clip.Length / speedAni;
    }

    private void PlayRun() =>
        CallAniNew(aniRun, StatusHero.run, true, 1f, Modules.moreSpeedAni, Modules.maxSpeedAni);

    private void PlayOnce(AnimationClip? clip, StatusHero kind) => CallAniNew(clip, kind, false, 1f, 0f, AniPlayback.noCap);

    private void PlayAnimation()
    {
        switch (mesRunAniNow)
        {
            case StatusHero.run:
                PlayRun();
                break;
            case StatusHero.jump:
                PlayOnce(aniJump, StatusHero.jump);
                break;
            case StatusHero.fall:
                PlayOnce(aniFall, StatusHero.fall);
                break;
        }
    }

    // Once per run: the attack when it caught the hero, dazed after any other crash.
    private void PlayEndOfRun()
    {
        if (overGame || myHero is null)
            return;
        switch (myHero.statusHero)
        {
            case StatusHero.fallC:
                PlayOnce(aniAttack, StatusHero.fallC);
                break;
            case StatusHero.fallB or StatusHero.fallA:
                PlayOnce(aniStan, myHero.statusHero);
                break;
        }
        overGame = true;
    }

    // A jump clip runs out while the hero is still in the air, a run ends after any one-shot: start them again.
    private void ReturnRunBasic()
    {
        if (Modules.statusGame == StatusGame.over || aniEnemy is null || aniEnemy.IsPlaying())
            return;
        if (mesRunAniNow == StatusHero.jump)
            PlayOnce(aniJump, StatusHero.jump);
        else if (mesRunAniNow == StatusHero.run)
            PlayRun();
    }
}
