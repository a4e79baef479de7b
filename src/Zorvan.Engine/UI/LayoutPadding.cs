namespace Zorvan.Engine.UI;

/// <summary>Space kept free inside a layout group's box, in canvas units.</summary>
public readonly record struct LayoutPadding(float Left, float Right, float Top, float Bottom)
{
    public static LayoutPadding All(float space) => new(space, space, space, space);
}
