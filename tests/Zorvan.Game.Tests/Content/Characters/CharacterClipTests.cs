/*
 * Checks that the clips of the hero and the chaser are set, registered with their Animation and
 * keyed on bones that exist. The hero's clip fields are found by reflection and become one test
 * case each, while the chaser's are listed by hand. AssertPlayable holds the rules common to both.
 * A last group plays each animation kind on a running hero to show that none throws.
 */
using System.Reflection;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Runner.Chaser;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Tests.Runner;

namespace Zorvan.Game.Tests.Content.Characters;

[Collection(Registry.RegistryCollection.Name)]
public sealed class CharacterClipTests
{
    /// <summary>
    /// Passes field names and not clips, so each case builds its own hero and a failure names the
    /// field. A new public clip field on HeroController is covered without a change here.
    /// </summary>
    public static TheoryData<string> HeroClipFields()
    {
        var data = new TheoryData<string>();
        foreach (var field in ClipFields(typeof(HeroController)))
            data.Add(field.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(HeroClipFields))]
    public void Every_clip_setting_of_the_hero_template_holds_playable_clips_of_its_model(string fieldName)
    {
        var scene = new Scene();
        var hero = HeroTemplate.Build(scene).GetComponent<HeroController>()!;
        // An unset field yields an empty list, which the NotEmpty check then reports.
        var clips = ClipsOf(typeof(HeroController).GetField(fieldName)!.GetValue(hero));

        Assert.NotEmpty(clips);
        foreach (var clip in clips)
            AssertPlayable(clip, hero.aniHero!);
    }

    [Fact]
    public void Every_clip_of_the_chaser_is_set_and_moves_both_the_inspector_and_his_dog()
    {
        var scene = new Scene();
        var chaser = ChaserTemplate.Build(scene).GetComponent<EnemyController>()!;
        // A clip field added to EnemyController has to be added to this list to be checked.
        var clips = new[] { chaser.aniRun, chaser.aniJump, chaser.aniFall, chaser.aniStan, chaser.aniAttack, chaser.aniIdleStart };

        foreach (var clip in clips)
        {
            Assert.NotNull(clip);
            AssertPlayable(clip, chaser.aniEnemy!);
            // One clip drives two figures, so it needs tracks under both roots; without one of
            // them that figure would stand still while the other moves.
            Assert.Contains(clip.Bones, b => b.Path.StartsWith(ChaserClips.guardRoot + "Hips", StringComparison.Ordinal));
            Assert.Contains(clip.Bones, b => b.Path.StartsWith(ChaserClips.dogRoot + "Body", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Every_hero_clip_keys_the_same_bones_so_no_limb_keeps_the_previous_clips_pose()
    {
        var hero = HeroTemplate.Build(new Scene()).GetComponent<HeroController>()!;
        // The run clip is the reference. A bone missing from another clip would get no key from it
        // and could keep the pose it had.
        var reference = BonesOf(hero.aniRunNormal!);
        foreach (var state in hero.aniHero!.States)
            Assert.Equal(reference, BonesOf(state.Clip));
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void The_running_hero_plays_every_animation_kind_through_without_error(TypeAniRun kind)
    {
        var run = new RunningHero();
        run.Hero.PlayAni(kind);
        // Checked before ticking, while the requested kind is still the latest thing asked of the
        // hero.
        Assert.Equal(kind, run.Hero.mesAniRunNow);
        for (var i = 0; i < 120; i++)
            run.Tick();
    }

    public static TheoryData<TypeAniRun> AllKinds()
    {
        var data = new TheoryData<TypeAniRun>();
        // The none value is left out, as it names no animation to play.
        foreach (var kind in Enum.GetValues<TypeAniRun>())
            if (kind != TypeAniRun.none)
                data.Add(kind);
        return data;
    }

    private static void AssertPlayable(AnimationClip clip, Animation player)
    {
        Assert.True(clip.Length > 0f, $"{clip.Name} has no length");
        // The player must return this very clip for its name, so two clips registered under one
        // name would fail here.
        Assert.Same(clip, player.GetClip(clip.Name));
        Assert.NotEmpty(clip.Bones);
        foreach (var bone in clip.Bones)
        {
            Assert.NotNull(player.SceneObject.Find(bone.Path));
            // Key times may equal 0 or the clip's length; a key beyond the end would lie outside
            // the played range.
            foreach (var time in KeyTimes(bone))
                Assert.InRange(time, 0f, clip.Length);
        }
    }

    private static IEnumerable<float> KeyTimes(BoneTrack bone)
    {
        foreach (var key in bone.Positions)
            yield return key.Time;
        foreach (var key in bone.Rotations)
            yield return key.Time;
        foreach (var key in bone.Scales)
            yield return key.Time;
    }

    /// <summary>
    /// The paths are sorted, so two clips match when they key the same bones, in whatever order
    /// their tracks were added.
    /// </summary>
    private static string BonesOf(AnimationClip clip) =>
        string.Join(",", clip.Bones.Select(b => b.Path).Order(StringComparer.Ordinal));

    /// <summary>
    /// Sees only public instance fields of exactly these two types; a clip held in an array or a
    /// property would be passed over.
    /// </summary>
    private static IEnumerable<FieldInfo> ClipFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AnimationClip) || f.FieldType == typeof(List<AnimationClip>));

    /// <summary>
    /// Brings a single clip and a list to one shape; null and other types give an empty list.
    /// </summary>
    private static List<AnimationClip> ClipsOf(object? value) => value switch
    {
        AnimationClip clip => [clip],
        List<AnimationClip> list => list,
        _ => [],
    };
}
