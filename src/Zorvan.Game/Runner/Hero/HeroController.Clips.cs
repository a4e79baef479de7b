/*
 * Holds the hero's animation clips and resolves an animation kind to one of them. PlayAni asks
 * ClipOf for the clip and PlaybackOf for the speed and looping, then hands both to CallAniNew,
 * which plays the clip and records the kind. An unset field, an empty list or an unmapped kind
 * gives null, and CallAniNew then leaves both the playing clip and the recorded kind unchanged.
 */
using Zorvan.Engine.Animation;

namespace Zorvan.Game.Runner.Hero;

// The model's animation component and one clip setting per animation kind; a list means one clip at random each time.
public sealed partial class HeroController
{
    /// <summary>
    /// While this is null, CallAniNew records no kind, CallAniMenu returns 0 and NothingPlaying
    /// reports true.
    /// </summary>
    public Animation? aniHero;
    /// <summary>Base playback speed of every gameplay animation.</summary>
    public float numSpeedAni = 3f;

    /// <summary>
    /// ClipOf reaches only aniIdleMenu here; the other two have to be handed over as clips, the way
    /// CallAniMenu takes them. As a kind, idleMenu is capped at speed 1, so a base of 3 plays at 1.
    /// </summary>
    public AnimationClip? aniIdleMenu, aniActionMenu, aniOhNoMenu;
    public AnimationClip? aniRunNormal, aniRunMagnet, aniRunSkis, aniRunSkisMagnet, aniRunRocket, aniRunRocketMagnet,
        aniRunCable, aniRunCableMagnet, aniRunJumper, aniRunBonus;
    /// <summary>
    /// With a base speed of 3, jumpNormal plays once at 3 × 1.75 = 5.25, while jumpPower and
    /// jumpMagnetPower loop at 3 × 2 = 6.
    /// </summary>
    public List<AnimationClip> aniJumpNormal = [], aniJumpPower = [], aniJumpMagnet = [], aniJumpMagnetPower = [],
        aniJumpSkis = [], aniJumpSkisPower = [], aniJumpSkisMagnet = [], aniJumpSkisMagnetPower = [];
    /// <summary>
    /// CheckAniAllowReturnRun refuses the return to running while a kind from jumpNormal to
    /// fallJumper is recorded. Rocket, cable and jumper falls have no separate magnet clip.
    /// </summary>
    public AnimationClip? aniFallNormal, aniFallMagnet, aniFallSkis, aniFallSkisMagnet, aniFallRocket, aniFallCable, aniFallJumper;
    /// <summary>
    /// Lane changes play once and uncapped at 0.75 of the base speed, so a base of 3 gives 2.25.
    /// </summary>
    public AnimationClip? aniLeftNormal, aniLeftMagnet, aniLeftSkis, aniLeftSkisMagnet, aniLeftRocket, aniLeftRocketMagnet;
    public List<AnimationClip> aniLeftCable = [], aniLeftCableMagnet = [];
    public AnimationClip? aniRightNormal, aniRightMagnet, aniRightSkis, aniRightSkisMagnet, aniRightRocket, aniRightRocketMagnet;
    public List<AnimationClip> aniRightCable = [], aniRightCableMagnet = [];
    public List<AnimationClip> aniDownNormal = [], aniDownMagnet = [], aniDownSkis = [], aniDownSkisMagnet = [];
    public AnimationClip? aniCallSkis;
    /// <summary>
    /// These serve balloonUp, balloonDown and balloonDriver. LandBalloon acts only while
    /// balloonDriver is the recorded kind, and a null aniDriver would keep PlayAni from recording
    /// it.
    /// </summary>
    public AnimationClip? aniMoveUp, aniMoveDown, aniDriver;
    /// <summary>
    /// SetDoneBackHero picks one of the two at random after a bounce back, only during play and
    /// with typeAniRun at runNormal.
    /// </summary>
    public AnimationClip? aniSideLeft, aniSideRight;
    public AnimationClip? aniLeftSkisWall, aniRightSkisWall, aniLeftSkisWallMagnet, aniRightSkisWallMagnet;
    /// <summary>
    /// aniDieBack also plays without a crash, when SetDownBonusRoad is called with mode 1.
    /// </summary>
    public AnimationClip? aniDieFront, aniDieBack, aniDieBackScene, aniDieCatch;

    /// <summary>The clip an animation kind plays from, drawing one from its list where the kind has several.</summary>
    public AnimationClip? ClipOf(TypeAniRun kind) => kind switch
    {
        TypeAniRun.idleMenu => aniIdleMenu,
        TypeAniRun.runNormal => aniRunNormal,
        TypeAniRun.runMagnet => aniRunMagnet,
        TypeAniRun.runSkis => aniRunSkis,
        TypeAniRun.runSkisMagnet => aniRunSkisMagnet,
        TypeAniRun.runRocket => aniRunRocket,
        TypeAniRun.runRocketMagnet => aniRunRocketMagnet,
        TypeAniRun.runCable => aniRunCable,
        TypeAniRun.runCableMagnet => aniRunCableMagnet,
        TypeAniRun.runJumper => aniRunJumper,
        TypeAniRun.runBonus => aniRunBonus,
        TypeAniRun.jumpNormal => AnyOf(aniJumpNormal),
        TypeAniRun.jumpPower => AnyOf(aniJumpPower),
        TypeAniRun.jumpMagnet => AnyOf(aniJumpMagnet),
        TypeAniRun.jumpMagnetPower => AnyOf(aniJumpMagnetPower),
        TypeAniRun.jumpSkis => AnyOf(aniJumpSkis),
        TypeAniRun.jumpSkisPower => AnyOf(aniJumpSkisPower),
        TypeAniRun.jumpSkisMagnet => AnyOf(aniJumpSkisMagnet),
        TypeAniRun.jumpSkisMagnetPower => AnyOf(aniJumpSkisMagnetPower),
        TypeAniRun.fallNormal => aniFallNormal,
        TypeAniRun.fallMagnet => aniFallMagnet,
        TypeAniRun.fallSkis => aniFallSkis,
        TypeAniRun.fallSkisMagnet => aniFallSkisMagnet,
        TypeAniRun.fallRocket => aniFallRocket,
        TypeAniRun.fallCable => aniFallCable,
        TypeAniRun.fallJumper => aniFallJumper,
        TypeAniRun.moveNormalLeft => aniLeftNormal,
        TypeAniRun.moveMagnetLeft => aniLeftMagnet,
        TypeAniRun.moveSkisLeft => aniLeftSkis,
        TypeAniRun.moveSkisMagnetLeft => aniLeftSkisMagnet,
        TypeAniRun.moveRocketLeft => aniLeftRocket,
        TypeAniRun.moveRocketMagnetLeft => aniLeftRocketMagnet,
        TypeAniRun.moveCableLeft => AnyOf(aniLeftCable),
        TypeAniRun.moveCableMagnetLeft => AnyOf(aniLeftCableMagnet),
        TypeAniRun.moveNormalRight => aniRightNormal,
        TypeAniRun.moveMagnetRight => aniRightMagnet,
        TypeAniRun.moveSkisRight => aniRightSkis,
        TypeAniRun.moveSkisMagnetRight => aniRightSkisMagnet,
        TypeAniRun.moveRocketRight => aniRightRocket,
        TypeAniRun.moveRocketMagnetRight => aniRightRocketMagnet,
        TypeAniRun.moveCableRight => AnyOf(aniRightCable),
        TypeAniRun.moveCableMagnetRight => AnyOf(aniRightCableMagnet),
        TypeAniRun.downNormal => AnyOf(aniDownNormal),
        TypeAniRun.downMagnet => AnyOf(aniDownMagnet),
        TypeAniRun.downSkis => AnyOf(aniDownSkis),
        TypeAniRun.downSkisMagnet => AnyOf(aniDownSkisMagnet),
        TypeAniRun.callSkis => aniCallSkis,
        TypeAniRun.balloonUp => aniMoveUp,
        TypeAniRun.balloonDown => aniMoveDown,
        TypeAniRun.balloonDriver => aniDriver,
        TypeAniRun.seeSideLeft => aniSideLeft,
        TypeAniRun.seeSideRight => aniSideRight,
        TypeAniRun.wallLeftSkis => aniLeftSkisWall,
        TypeAniRun.wallRightSkis => aniRightSkisWall,
        TypeAniRun.wallLeftSkisMagnet => aniLeftSkisWallMagnet,
        TypeAniRun.wallRightSkisMagnet => aniRightSkisWallMagnet,
        TypeAniRun.dieFront => aniDieFront,
        TypeAniRun.dieBack => aniDieBack,
        TypeAniRun.dieBackScene => aniDieBackScene,
        TypeAniRun.dieCatch => aniDieCatch,
        _ => null,
    };

    /// <summary>
    /// The empty check comes first because there would be no element to index. The index relies on
    /// Range leaving out its upper bound: three clips give 0, 1 or 2. Each call draws afresh, so
    /// the same clip can come up twice in a row.
    /// </summary>
    private AnimationClip? AnyOf(List<AnimationClip> clips) =>
        clips.Count == 0 ? null : clips[Scene.Random.Range(0, clips.Count)];
}
