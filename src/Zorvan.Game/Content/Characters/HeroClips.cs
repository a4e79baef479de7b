/*
 * Fills a hero's clip settings in one pass: AssignTo has the clip families build each clip,
 * registers it with the animation component and stores the same instance in a field or list of the
 * controller. Its local Add does the registering and keeps a record of what went in;
 * AssignLaneChanges receives Add as a delegate, so its clips land in the same record. Once all are
 * in, RequireDistinctNames goes through that record and throws on a repeated name. Lists are
 * appended to and not cleared, so a second call on the same hero would lengthen them.
 */
using Zorvan.Engine.Animation;
using Zorvan.Game.Runner.Hero;
using static Zorvan.Game.Content.Characters.HeroPoses;

namespace Zorvan.Game.Content.Characters;

/// <summary>
/// Every clip of the hero rig, built from the clip families and handed to the runner's clip settings. Variants with
/// the magnet are their base clip holding it out in the right hand.
/// </summary>
public static class HeroClips
{
    /// <summary>Builds the clips, adds them to <paramref name="animation"/> and sets every clip field of <paramref name="hero"/>.</summary>
    public static void AssignTo(HeroController hero, Animation animation)
    {
        var added = new List<AnimationClip>();
        // Returns its argument so that registering fits inside an assignment. A clip stored on the
        // hero without passing through here would be neither registered nor covered by the name
        // check.
        AnimationClip Add(AnimationClip clip)
        {
            animation.AddClip(clip);
            added.Add(clip);
            return clip;
        }

        hero.aniIdleMenu = Add(HeroMenuClips.Idle("idleMenu"));
        hero.aniActionMenu = Add(HeroMenuClips.Greeting("actionMenu"));
        hero.aniOhNoMenu = Add(HeroMenuClips.OhNo("ohNoMenu"));

        // A plain clip and its magnet variant come from the same family method, with null or
        // Magnet as the style applied to the poses. A change to the family's keys therefore
        // reaches both, and only the name tells them apart for the component.
        hero.aniRunNormal = Add(HeroRunClips.Run("runNormal", null));
        hero.aniRunMagnet = Add(HeroRunClips.Run("runMagnet", Magnet));
        hero.aniRunSkis = Add(HeroRunClips.Board("runSkis", null));
        hero.aniRunSkisMagnet = Add(HeroRunClips.Board("runSkisMagnet", Magnet));
        hero.aniRunRocket = Add(HeroRunClips.Jetpack("runRocket", null));
        hero.aniRunRocketMagnet = Add(HeroRunClips.Jetpack("runRocketMagnet", Magnet));
        hero.aniRunCable = Add(HeroRunClips.Bike("runCable", null));
        hero.aniRunCableMagnet = Add(HeroRunClips.Bike("runCableMagnet", Magnet));
        hero.aniRunJumper = Add(HeroRunClips.Trampoline("runJumper"));
        hero.aniRunBonus = Add(HeroRunClips.BonusTakeOff("runBonus"));

        // The jump and roll settings are lists that take several clips for one move. AddRange and
        // Add need the list to exist on the hero already.
        hero.aniJumpNormal.AddRange([Add(HeroJumpClips.Tuck("jumpNormalTuck", null)), Add(HeroJumpClips.Split("jumpNormalSplit", null))]);
        hero.aniJumpMagnet.AddRange([Add(HeroJumpClips.Tuck("jumpMagnetTuck", Magnet)), Add(HeroJumpClips.Split("jumpMagnetSplit", Magnet))]);
        hero.aniJumpPower.Add(Add(HeroJumpClips.AirRun("jumpPower", null)));
        hero.aniJumpMagnetPower.Add(Add(HeroJumpClips.AirRun("jumpMagnetPower", Magnet)));
        hero.aniJumpSkis.AddRange([Add(HeroJumpClips.Ollie("jumpSkisOllie", null)), Add(HeroJumpClips.BoardSpin("jumpSkisSpin", null))]);
        hero.aniJumpSkisMagnet.AddRange([Add(HeroJumpClips.Ollie("jumpSkisMagnetOllie", Magnet)), Add(HeroJumpClips.BoardSpin("jumpSkisMagnetSpin", Magnet))]);
        // The board's power jumps build BoardSpin again under names of their own, since reusing
        // "jumpSkisSpin" would fail the name check. Unlike AirRun, which loops, this clip plays
        // once.
        hero.aniJumpSkisPower.Add(Add(HeroJumpClips.BoardSpin("jumpSkisPower", null)));
        hero.aniJumpSkisMagnetPower.Add(Add(HeroJumpClips.BoardSpin("jumpSkisMagnetPower", Magnet)));

        hero.aniFallNormal = Add(HeroFallClips.OnFoot("fallNormal", null));
        hero.aniFallMagnet = Add(HeroFallClips.OnFoot("fallMagnet", Magnet));
        hero.aniFallSkis = Add(HeroFallClips.Board("fallSkis", null));
        hero.aniFallSkisMagnet = Add(HeroFallClips.Board("fallSkisMagnet", Magnet));
        // These three families take no style, so there is one fall for each ride whether or not
        // the magnet is held.
        hero.aniFallRocket = Add(HeroFallClips.FromJetpack("fallRocket"));
        hero.aniFallCable = Add(HeroFallClips.FromBike("fallCable"));
        hero.aniFallJumper = Add(HeroFallClips.FromTrampoline("fallJumper"));

        AssignLaneChanges(hero, Add);

        hero.aniDownNormal.AddRange([Add(HeroRollClips.Somersault("downNormalRoll", null)), Add(HeroRollClips.Slide("downNormalSlide", null))]);
        hero.aniDownMagnet.AddRange([Add(HeroRollClips.Somersault("downMagnetRoll", Magnet)), Add(HeroRollClips.Slide("downMagnetSlide", Magnet))]);
        hero.aniDownSkis.AddRange([Add(HeroRollClips.BoardDuck("downSkisDuck", null)), Add(HeroRollClips.BoardLimbo("downSkisLimbo", null))]);
        hero.aniDownSkisMagnet.AddRange([Add(HeroRollClips.BoardDuck("downSkisMagnetDuck", Magnet)), Add(HeroRollClips.BoardLimbo("downSkisMagnetLimbo", Magnet))]);

        hero.aniCallSkis = Add(HeroBoardClips.StepOn("callSkis"));
        // The flag says which side the wall is on: true keeps the pose as authored, false mirrors
        // it.
        hero.aniLeftSkisWall = Add(HeroBoardClips.WallRide("wallLeftSkis", true, null));
        hero.aniRightSkisWall = Add(HeroBoardClips.WallRide("wallRightSkis", false, null));
        hero.aniLeftSkisWallMagnet = Add(HeroBoardClips.WallRide("wallLeftSkisMagnet", true, Magnet));
        hero.aniRightSkisWallMagnet = Add(HeroBoardClips.WallRide("wallRightSkisMagnet", false, Magnet));

        hero.aniMoveUp = Add(HeroFlightClips.Grab("balloonUp"));
        hero.aniMoveDown = Add(HeroFlightClips.Land("balloonDown"));
        hero.aniDriver = Add(HeroFlightClips.Hanging("balloonDriver"));

        hero.aniSideLeft = Add(HeroLaneClips.LookBack("seeSideLeft", true));
        hero.aniSideRight = Add(HeroLaneClips.LookBack("seeSideRight", false));

        hero.aniDieFront = Add(HeroCrashClips.Front("dieFront"));
        hero.aniDieBack = Add(HeroCrashClips.Back("dieBack"));
        hero.aniDieBackScene = Add(HeroCrashClips.SpunRound("dieBackScene"));
        hero.aniDieCatch = Add(HeroCrashClips.Caught("dieCatch"));
        // Comes last so that the check sees the full record, lane changes included. By then the
        // clips are already registered, so a repeated name stops the set-up with an exception and
        // undoes nothing.
        RequireDistinctNames(added);
    }

    /// <summary>
    /// Takes the caller's Add as a delegate, which carries the component and the record of added
    /// clips with it. In each pair, true builds the left move as authored and false its mirror
    /// image.
    /// </summary>
    private static void AssignLaneChanges(HeroController hero, Func<AnimationClip, AnimationClip> add)
    {
        hero.aniLeftNormal = add(HeroLaneClips.Hop("moveNormalLeft", true, null));
        hero.aniRightNormal = add(HeroLaneClips.Hop("moveNormalRight", false, null));
        hero.aniLeftMagnet = add(HeroLaneClips.Hop("moveMagnetLeft", true, Magnet));
        hero.aniRightMagnet = add(HeroLaneClips.Hop("moveMagnetRight", false, Magnet));
        hero.aniLeftSkis = add(HeroLaneClips.Carve("moveSkisLeft", true, null));
        hero.aniRightSkis = add(HeroLaneClips.Carve("moveSkisRight", false, null));
        hero.aniLeftSkisMagnet = add(HeroLaneClips.Carve("moveSkisMagnetLeft", true, Magnet));
        hero.aniRightSkisMagnet = add(HeroLaneClips.Carve("moveSkisMagnetRight", false, Magnet));
        hero.aniLeftRocket = add(HeroLaneClips.Bank("moveRocketLeft", true, null));
        hero.aniRightRocket = add(HeroLaneClips.Bank("moveRocketRight", false, null));
        hero.aniLeftRocketMagnet = add(HeroLaneClips.Bank("moveRocketMagnetLeft", true, Magnet));
        hero.aniRightRocketMagnet = add(HeroLaneClips.Bank("moveRocketMagnetRight", false, Magnet));
        // Each row pairs one of the hero's own lists with its side, magnet flag and name stem. The
        // tuple holds a reference to the list, so adding to it in the loop fills the hero's
        // setting directly.
        foreach (var (list, left, magnet, name) in new[]
                 {
                     (hero.aniLeftCable, true, false, "moveCableLeft"), (hero.aniRightCable, false, false, "moveCableRight"),
                     (hero.aniLeftCableMagnet, true, true, "moveCableMagnetLeft"), (hero.aniRightCableMagnet, false, true, "moveCableMagnetRight"),
                 })
        {
            // The cast gives var a delegate type to hold either Magnet or null.
            var style = magnet ? Magnet : (Func<BodyPose, BodyPose>?)null;
            // Each list gets two clips, with the knee in and then out. The suffix keeps their
            // names distinct: the stem "moveCableLeft" yields "moveCableLeftLean" and
            // "moveCableLeftKnee".
            list.Add(add(HeroLaneClips.Lean(name + "Lean", left, false, style)));
            list.Add(add(HeroLaneClips.Lean(name + "Knee", left, true, style)));
        }
    }

    // One animation component plays clips by name: a clip sharing another's name would silently replace it.
    private static void RequireDistinctNames(List<AnimationClip> clips)
    {
        var names = new HashSet<string>();
        // HashSet.Add returns false for a name it already holds, so the second clip with that name
        // triggers the exception. The comparison is case-sensitive: "runSkis" and "runskis" would
        // count as different names.
        foreach (var clip in clips)
            if (!names.Add(clip.Name))
                throw new InvalidDataException($"hero clip name '{clip.Name}' is used twice");
    }
}
