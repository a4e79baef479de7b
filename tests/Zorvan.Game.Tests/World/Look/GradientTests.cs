/*
 * Checks the colours Gradient gives, both for a set of element vertices and for a single point of
 * a rendered text or shape. Colour calls ModifyVertices directly, without ticking the scene, and
 * returns the array it filled. The start and end colours are left at the component's defaults,
 * white and black, so one whiteness number describes each expected colour.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Tests.World.Look;

[Collection(Registry.RegistryCollection.Name)]
public sealed class GradientTests
{
    // A box from (0, 0) to (100, 40) with a vertex in the middle of its top edge.
    private static readonly Vector2[] box = [new(0, 0), new(0, 40), new(100, 40), new(100, 0), new(50, 40)];

    private static Color[] Colour(Gradient.Type type, float offset, Vector2[] vertices)
    {
        var look = new LookScene();
        var gradient = look.Add("Panel").AddComponent<Gradient>();
        gradient.GradientType = type;
        gradient.Offset = offset;
        var colors = new Color[vertices.Length];
        gradient.ModifyVertices(vertices, colors);
        return colors;
    }

    /// <summary>
    /// Whiteness is the vertex's share of the way along the axis minus the offset, kept within 0 to
    /// 1. With 0.25 across, x = 100 gives 1 - 0.25 = 0.75, x = 50 gives 0.25, and x = 0 gives
    /// -0.25, which becomes 0.
    /// </summary>
    [Theory]
    [InlineData(Gradient.Type.Vertical, 0f, new[] { 0f, 1f, 1f, 0f, 1f })]
    [InlineData(Gradient.Type.Horizontal, 0f, new[] { 0f, 0f, 1f, 1f, 0.5f })]
    [InlineData(Gradient.Type.Horizontal, 0.25f, new[] { 0f, 0f, 0.75f, 0.75f, 0.25f })]
    [InlineData(Gradient.Type.Vertical, -0.5f, new[] { 0.5f, 1f, 1f, 0.5f, 1f })]
    public void Vertices_blend_from_the_end_colour_to_the_start_colour_along_the_axis(Gradient.Type type, float offset, float[] whiteness)
    {
        var colors = Colour(type, offset, box);
        for (var i = 0; i < box.Length; i++)
            Assert.Equal(new Color(whiteness[i], whiteness[i], whiteness[i]), colors[i]);
    }

    [Fact]
    public void A_flat_element_takes_the_end_colour_rather_than_an_undefined_one()
    {
        // Both vertices have y = 5, so the height is 0 and a plain division by it would yield NaN.
        var colors = Colour(Gradient.Type.Vertical, 0f, [new(0, 5), new(10, 5)]);
        Assert.All(colors, c => Assert.Equal(Color.Black, c));
    }

    /// <summary>
    /// The position is already a fraction of the extent, so no vertex list is needed: for Vertical,
    /// y = 0.75 gives 0.75, and an offset of 0.5 lowers that to 0.25.
    /// </summary>
    [Theory]
    [InlineData(Gradient.Type.Vertical, 0f, 0.25f, 0.75f, 0.75f)]
    [InlineData(Gradient.Type.Horizontal, 0f, 0.25f, 0.75f, 0.25f)]
    [InlineData(Gradient.Type.Vertical, 0.5f, 0.25f, 0.25f, 0f)]
    public void A_rendered_vertex_takes_the_blend_at_its_place_in_the_drawn_extent(Gradient.Type type, float offset, float x, float y,
        float whiteness)
    {
        var gradient = new LookScene().Add("Title").AddComponent<Gradient>();
        gradient.GradientType = type;
        gradient.Offset = offset;
        Assert.Equal(new Color(whiteness, whiteness, whiteness), gradient.ColorAt(Color.White, new Vector2(x, y)));
    }
}
