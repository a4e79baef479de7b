/*
 * Checks ShadowSlices.Darkness, which maps a distance from the box's edge to a darkness, at the
 * ends of the spread and in half-unit steps between them.
 */
using Zorvan.Desktop.Interface;

namespace Zorvan.Desktop.Tests.Interface;

public class ShadowSlicesTests
{
    [Theory]
    [InlineData(-5f, 1f)] // under the box
    [InlineData(0f, 1f)] // at its edge
    [InlineData(8f, 0f)] // at the end of the spread
    [InlineData(20f, 0f)] // beyond it
    public void The_shadow_is_full_under_the_box_and_gone_past_its_spread(float distance, float darkness) =>
        Assert.Equal(darkness, ShadowSlices.Darkness(distance, 8f), 3);

    [Fact]
    public void The_shadow_lightens_steadily_outwards()
    {
        var previous = 1f;
        for (var distance = 0f; distance <= 8f; distance += 0.5f)
        {
            var darkness = ShadowSlices.Darkness(distance, 8f);
            // Equal neighbours pass, so a flat stretch is allowed but no rise.
            Assert.True(darkness <= previous, $"darker again at {distance}");
            previous = darkness;
        }
        // Halfway out the shadow must be partly dark, which rules out a sudden drop at either end.
        Assert.InRange(ShadowSlices.Darkness(4f, 8f), 0.3f, 0.8f);
    }
}
