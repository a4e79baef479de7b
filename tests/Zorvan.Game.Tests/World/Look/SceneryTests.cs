/*
 * Builds props, skyline, sky and lights straight from the scenery builders and checks what they
 * leave in the scene. A ScenePalettes entry feeds the builders; props come back as templates that
 * are copied with Instantiate, while the skyline and the sky come back with the material their
 * meshes share. The last two tests go on to the RenderSettings, first as a theme fills them and
 * then as the balloon fog restores them.
 */
using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Scenery;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Tests.World.Look;

[Collection(Registry.RegistryCollection.Name)]
public sealed class SceneryTests
{
    /// <summary>
    /// Each name is looked up with ScenePalettes.ByName, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Themes => ["RailYardDay", "CityDusk", "IndustrialZone"];

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_prop_template_is_inactive_and_its_copies_draw_meshes(string theme)
    {
        var look = new LookScene();
        var palette = ScenePalettes.ByName(theme);
        SceneObject[] templates =
        [
            LampPostBuilder.Build(look.Scene, palette), SignalFenceBuilder.Build(look.Scene, palette),
            TreeBuilder.BuildConifer(look.Scene, palette), TreeBuilder.BuildRound(look.Scene, palette),
            TreeBuilder.BuildBush(look.Scene, palette), BuildingBuilder.Build(look.Scene, palette, variant: 2),
            BlobShadowBuilder.Build(look.Scene),
        ];
        foreach (var template in templates)
        {
            Assert.False(template.ActiveSelf);
            var copy = look.Scene.Instantiate(template);
            // The copy is switched on by hand because its template is inactive.
            copy.SetActive(true);
            var renderers = copy.GetComponentsInChildren<MeshRenderer>();
            Assert.NotEmpty(renderers);
            // Checks for real geometry and a material on each renderer, and names the template
            // that failed, since one loop covers them all.
            Assert.All(renderers, r => Assert.True(r.Mesh is { TriangleCount: > 0 } && r.Material is not null, template.Name));
        }
    }

    [Fact]
    public void A_placed_signal_fence_cycles_its_own_lamp()
    {
        var look = new LookScene();
        // Without yellow the lamp has just red and green to show, so the next colour after red is
        // certain.
        var template = SignalFenceBuilder.Build(look.Scene, ScenePalettes.RailYardDay, withYellow: false);
        var copy = look.Scene.Instantiate(template);
        copy.SetActive(true);
        var lamp = copy.GetComponentInChildren<ChangeLightFence>()!;
        look.Tick();
        Assert.Same(SceneryMaterials.signalRed, lamp.myMesh!.Material);
        // The copied component must point to the renderer on its own object. A reference still
        // aimed at the template would recolour the template and leave the placed fence unchanged.
        Assert.Same(lamp.SceneObject, lamp.myMesh.SceneObject);
        // Red showed after the first tick; 10.1 seconds later, 505 ticks of 0.02, the lamp has to
        // be green.
        look.Run(10.1f);
        Assert.Same(SceneryMaterials.signalGreen, lamp.myMesh.Material);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void The_skyline_stands_far_ahead_with_its_feet_below_the_ground(string theme)
    {
        var look = new LookScene();
        var palette = ScenePalettes.ByName(theme);
        var (backdrop, material) = CityBackdropBuilder.Build(look.Scene, palette);
        var strips = backdrop.GetComponentsInChildren<MeshRenderer>();
        Assert.All(strips, strip => Assert.Same(material, strip.Material));
        // The height fog fades the backdrop through this material's alpha. Were it the shared glow
        // material, everything else drawn with that would fade too.
        Assert.NotSame(SceneryMaterials.glow, material);
        // Joins the bounds of all strips into one box by taking the smallest and the largest
        // corner on each axis, so the checks below hold for the skyline as a whole.
        var min = strips.Select(strip => strip.Mesh!.Bounds.Min).Aggregate(Vector3.Min);
        var max = strips.Select(strip => strip.Mesh!.Bounds.Max).Aggregate(Vector3.Max);
        Assert.True(min.Z > 80f, $"a block stands at z {min.Z}");
        Assert.True(min.Y < -10f && max.X - min.X > 300f, $"the skyline spans {min} to {max}");
        // Drawn in strips, so that most of it, out of view at the sides, is not drawn.
        Assert.All(strips, strip => Assert.True(strip.Mesh!.Bounds.Size.X < 40f, $"a strip {strip.Mesh.Bounds.Size.X} wide"));
    }

    [Fact]
    public void The_clouds_ring_the_camera_each_a_mesh_of_its_own_with_one_shared_material()
    {
        var look = new LookScene();
        var (sky, clouds) = SkyBuilder.Build(look.Scene, ScenePalettes.RailYardDay);
        var renderers = sky.GetComponentsInChildren<MeshRenderer>();
        // The count also keeps the checks below from passing on an empty list.
        Assert.True(renderers.Count > 8, $"{renderers.Count} clouds");
        Assert.All(renderers, cloud => Assert.Same(clouds, cloud.Material));
        // Each cloud alone, so those behind the camera are left out: none is as big as the ring's radius.
        Assert.All(renderers, cloud => Assert.True(cloud.Mesh!.Bounds.Size.Length() < 85f, $"a cloud {cloud.Mesh.Bounds.Size} big"));
    }

    [Fact]
    public void A_theme_sets_fog_into_its_sky_colour_and_an_unknown_theme_is_named_in_the_error()
    {
        var look = new LookScene();
        var (key, fill) = StandardLights.Create(look.Scene);
        SceneTheme.Apply(look.Scene, ScenePalettes.CityDusk, key, fill);
        var settings = RenderSettings.Of(look.Scene);
        // Fog and horizon must have the same colour, or distant objects would fade into a tone
        // that differs from the sky behind them.
        Assert.Equal(ScenePalettes.CityDusk.SkyHorizon, settings.FogColor);
        Assert.Equal(ScenePalettes.CityDusk.SkyHorizon, settings.SkyHorizon);
        Assert.Equal(ScenePalettes.CityDusk.KeyLight, key.Color);

        var error = Assert.Throws<KeyNotFoundException>(() => ScenePalettes.ByName("Moonbase"));
        // The message must carry the unknown name, so that a mistyped theme can be found from the
        // error alone.
        Assert.Contains("Moonbase", error.Message);
    }

    [Fact]
    public void The_balloon_fog_returns_to_the_theme_and_fades_its_backdrop()
    {
        var look = new LookScene();
        var palette = ScenePalettes.IndustrialZone;
        var (_, material) = CityBackdropBuilder.Build(look.Scene, palette);
        var fog = look.Add("Main Camera").AddComponent<ChangeHeightFog>();
        // Hands the fog the palette's distances and the very material the skyline is drawn with,
        // so a change of its colour shows on the backdrop.
        SceneTheme.ConfigureHeightFog(fog, palette, material);
        // Stands in for a ride that has faded the backdrop. Only the alpha changes, and ResetValue
        // must bring it back to 1 without a tick.
        material.Color = material.Color.WithAlpha(0.1f);
        fog.ResetValue();
        var settings = RenderSettings.Of(look.Scene);
        Assert.Equal((palette.FogStart, palette.FogEnd), (settings.FogStart, settings.FogEnd));
        Assert.Equal(1f, material.Color.A);
    }
}
