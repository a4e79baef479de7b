/*
 * Checks the score label's count-up effect step by step: its numbers, its pulse in size and
 * colour, and its end. The constructor builds a label with a known size and colour, and RunSteps
 * advances the scene one physics step at a time while recording what the label shows. StartEffect
 * must be called before the steps, and mesEffect tells whether the count is still running.
 */
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.Tests.Flow.Widgets;

public sealed class EffectUpScoreTests
{
    private readonly Scene scene = new();
    private readonly Text label;
    private readonly EffectUpScore effect;

    public EffectUpScoreTests()
    {
        var element = new SceneObject("Score", scene: scene);
        label = element.AddComponent<Text>();
        label.FontSize = 20;
        label.Color = new Color(0.5f, 0.5f, 0.5f);
        effect = element.AddComponent<EffectUpScore>();
        scene.Tick(0.001f);
    }

    private List<(string Text, int Size)> RunSteps(int steps)
    {
        var seen = new List<(string, int)>();
        for (var i = 0; i < steps; i++)
        {
            // A tick of exactly one fixed step gives one sample per step of the effect.
            scene.Tick(scene.Time.FixedDeltaTime);
            seen.Add((label.Content, label.FontSize));
        }
        return seen;
    }

    [Fact]
    public void A_count_to_1234_passes_the_target_once_and_ends_on_it_with_the_label_as_it_was()
    {
        effect.StartEffect(1234f);
        var seen = RunSteps(13);

        // Each step adds a tenth of the target, 123.4, shown rounded: 246.8 gives 247. The
        // eleventh step overshoots to 1357 before the twelfth settles on 1234.
        Assert.Equal(["123", "247", "370", "494", "617", "740", "864", "987", "1111", "1234", "1357", "1234", "1234"], seen.Select(s => s.Text));
        Assert.Equal([21, 22, 23, 24, 25, 25, 24, 23, 22, 21, 20, 20, 20], seen.Select(s => s.Size));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), label.Color);
        Assert.False(effect.mesEffect);
    }

    [Fact]
    public void The_pulse_reaches_the_highlight_colour_at_its_top()
    {
        effect.StartEffect(10f);
        // Five steps bring the pulse to its top, where the size also peaks at 25 in the test
        // above.
        RunSteps(5);

        var c = label.Color;
        Assert.Equal((1f, 0.92f, 0.016f), (MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3)));
    }

    [Fact]
    public void A_count_to_zero_shows_zero_throughout_and_ends_after_12_steps()
    {
        effect.StartEffect(0f);
        var seen = RunSteps(11);
        // After 11 steps the effect still runs, so the twelfth is the one that ends it, even
        // though the text never changes.
        Assert.True(effect.mesEffect);
        RunSteps(1);

        Assert.All(seen, s => Assert.Equal("0", s.Text));
        Assert.False(effect.mesEffect);
        Assert.Equal((20, new Color(0.5f, 0.5f, 0.5f)), (label.FontSize, label.Color));
    }

    [Fact]
    public void The_count_stands_still_while_the_game_is_paused()
    {
        effect.StartEffect(100f);
        scene.Time.TimeScale = 0f;
        for (var i = 0; i < 30; i++)
            scene.Tick(1f / 60f);

        // The label is still empty, so not even a first number was written during the 30 paused
        // ticks.
        Assert.Equal("", label.Content);
    }
}
