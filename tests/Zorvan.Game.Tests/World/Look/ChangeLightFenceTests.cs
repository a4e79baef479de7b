/*
 * Checks the order and timing of the lights that ChangeLightFence shows by swapping its renderer's
 * material. Record ticks a lamp frame by frame and turns the material changes into a list of light
 * names and durations, which the tests compare with the expected cycle. Three differently named
 * materials make the lights recognisable.
 */
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Tests.World.Look;

[Collection(Registry.RegistryCollection.Name)]
public sealed class ChangeLightFenceTests
{
    private static readonly Material red = new("Red", new Color(1, 0, 0));
    private static readonly Material green = new("Green", new Color(0, 1, 0));
    private static readonly Material yellow = new("Yellow", new Color(1, 1, 0));

    /// <summary>The lights shown over <paramref name="seconds"/>, each with the seconds it lasted (the last one unfinished).</summary>
    private static List<(string Light, float Seconds)> Record(Material? yellowLight, float seconds)
    {
        var look = new LookScene(seed: 21);
        var lamp = look.Add("Lamp");
        var renderer = lamp.AddComponent<MeshRenderer>();
        var signal = lamp.AddComponent<ChangeLightFence>();
        (signal.lightRed, signal.lightGreen, signal.lightYellow) = (red, green, yellowLight);
        var shown = new List<(string, float)>();
        string? current = null;
        var since = 0f;
        for (var t = 0f; t < seconds; t += LookScene.frame)
        {
            look.Tick();
            var name = renderer.Material?.Name;
            if (name != current)
            {
                // A light is added only once another replaces it, so the lamp's state before its
                // first light, with no material, and the light still showing at the end are left
                // out.
                if (current is not null)
                    shown.Add((current, t - since));
                (current, since) = (name, t);
            }
        }
        return shown;
    }

    [Fact]
    public void The_light_cycles_red_green_yellow_each_for_a_newly_drawn_time_within_the_range()
    {
        var shown = Record(yellow, 200f);
        // Lights of at most 10 seconds give at least 19 finished ones in 200 seconds; the limit of
        // 18 leaves some slack.
        Assert.True(shown.Count >= 18, $"only {shown.Count} changes");
        for (var i = 0; i < shown.Count; i++)
        {
            Assert.Equal(new[] { "Red", "Green", "Yellow" }[i % 3], shown[i].Light);
            // Changes are seen only once per tick, so a measured time can be off by a frame from
            // the drawn 5 to 10 seconds.
            Assert.InRange(shown[i].Seconds, 5f - LookScene.frame, 10f + LookScene.frame);
        }
        Assert.True(shown.Select(s => MathF.Round(s.Seconds, 1)).Distinct().Count() > 3, "the durations are not drawn anew");
    }

    [Fact]
    public void Without_a_yellow_material_the_light_alternates_red_and_green()
    {
        var shown = Record(null, 120f);
        Assert.True(shown.Count >= 10);
        // The missing yellow is skipped and takes up no turn, so even positions are red and odd
        // ones green.
        for (var i = 0; i < shown.Count; i++)
            Assert.Equal(i % 2 == 0 ? "Red" : "Green", shown[i].Light);
    }
}
