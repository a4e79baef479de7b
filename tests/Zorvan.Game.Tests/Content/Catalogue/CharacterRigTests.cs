/*
 * Checks that every catalogue character can stand in for the default hero: same bone hierarchy,
 * clips whose tracks find their bones, power-up models that attach, and soles on the ground. The
 * constructor gives each test a new scene with the worn models registered and the catalogue built.
 * Templates are inactive, so tests that need a live character instantiate one and activate it.
 */
using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Catalogue;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Content.Catalogue;

/// <summary>Every character is the same runner underneath: the same bones for the clips and for the worn models.</summary>
[Collection(Registry.RegistryCollection.Name)]
public class CharacterRigTests
{
    private readonly Scene scene = new(1);
    private readonly CatalogueContent content;

    public CharacterRigTests()
    {
        // The reset comes before the build because the build reads the reward codes from Modules.
        Modules.ResetToInitialValues();
        WornModels.Register(scene);
        content = ShippedCatalogue.Build(scene);
    }

    [Fact]
    public void Every_character_has_the_default_rigs_bones_and_every_bone_its_clips_key()
    {
        var defaultModel = HeroTemplate.Build(scene).GetComponent<HeroController>()!.aniHero!.SceneObject;
        foreach (var template in content.Characters)
        {
            var hero = template.GetComponent<HeroController>()!;
            var animation = hero.aniHero!;
            Assert.Same(template.Find("Model"), animation.SceneObject);
            // The lists are compared in order, so the bones must also be siblings in the same
            // sequence, not just have the same names.
            Assert.Equal(BonePaths(defaultModel), BonePaths(animation.SceneObject));
            Assert.NotEmpty(animation.States);
            // A track names its bone by a path from the animated model, so each path must resolve
            // there.
            foreach (var state in animation.States)
                foreach (var track in state.Clip.Bones)
                    Assert.True(animation.SceneObject.Find(track.Path) is not null, $"{template.Name}: clip {state.Clip.Name} keys {track.Path}");
            foreach (var clip in new[] { hero.aniIdleMenu, hero.aniRunNormal, hero.aniRunSkis, hero.aniRunRocket, hero.aniDieFront })
                Assert.NotNull(animation.GetClip(clip!.Name));
        }
    }

    /// <summary>
    /// All but the last are names of static Modules fields, read by WornTemplate; "board" stands
    /// for every hoverboard in the catalogue.
    /// </summary>
    public static TheoryData<string> WornModelNames() => ["itemShoeLeft", "itemShoeRight", "itemMagnet", "itemRocket", "itemCable", "board"];

    [Theory]
    [MemberData(nameof(WornModelNames))]
    public void Every_character_wears_every_power_up_model_and_every_board_on_the_bone_it_names(string worn)
    {
        foreach (var template in content.Characters)
        {
            var models = worn == "board" ? content.Hoverboards : [WornTemplate(worn)];
            foreach (var model in models)
            {
                var runner = scene.Instantiate(template);
                // Without this the worn copy would sit under an inactive parent and
                // ActiveInHierarchy would be false.
                runner.SetActive(true);
                var codeBody = runner.GetComponent<HeroController>()!.codeBody;
                var copy = Modules.SetModelUseItem(runner.Transform, codeBody, model, "Worn", true);
                Assert.True(copy is not null, $"{template.Name} cannot wear {model.Name}");
                // The model's setup for this body code names the bone, and the copy must hang
                // directly under it.
                Assert.Equal(model.GetComponent<ItemAddHero>()!.SetupFor(codeBody)!.nameBoneAdd, copy.Parent!.Name);
                Assert.True(copy.ActiveInHierarchy);
                scene.Destroy(runner);
            }
        }
    }

    [Fact]
    public void Standing_soles_of_every_character_rest_on_the_ground()
    {
        var lowest = new List<(string Name, float Y)>();
        foreach (var template in content.Characters)
        {
            var copy = scene.Instantiate(template.Find("Model")!);
            copy.SetActive(true);
            copy.GetComponent<Animation>()!.Play("idleMenu");
            // One short tick lets the animation pose the bones before the sole is measured.
            scene.Tick(0.02f);
            var sole = copy.FindDeep("SoleL")!.Transform;
            // Half the sole's height below its centre: a centre at 0.1 with a height of 0.2 gives
            // 0, right on the ground.
            lowest.Add((template.Name, sole.Position.Y - sole.LossyScale.Y / 2f));
        }
        Assert.All(lowest, l => Assert.InRange(l.Y, -0.06f, 0.06f));
    }

    /// <summary>
    /// Looks the template up by field name, so renaming the field in Modules breaks the lookup at
    /// run time, not at compile time.
    /// </summary>
    private static SceneObject WornTemplate(string field) =>
        (SceneObject)typeof(Modules).GetField(field)!.GetValue(null)!;

    /// <summary>
    /// Lists paths depth first, such as A and then A/B, without the model's own name. A child with
    /// a MeshRenderer is skipped along with all below it, so characters may differ in their visible
    /// shapes and still match.
    /// </summary>
    private static List<string> BonePaths(SceneObject model)
    {
        var paths = new List<string>();
        void Walk(SceneObject bone, string path)
        {
            paths.Add(path);
            foreach (var child in bone.Children)
                if (child.GetComponent<Zorvan.Engine.Rendering.MeshRenderer>() is null)
                    Walk(child, path + "/" + child.Name);
        }
        foreach (var child in model.Children)
            Walk(child, child.Name);
        return paths;
    }
}
