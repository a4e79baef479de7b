using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Rendering;

/// <summary>A directional light shining along the object's forward axis; the first two active lights are drawn.</summary>
public sealed class Light : RenderComponent
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    private protected override void Join(RenderWorld world) => world.Lights.Add(this);

    private protected override void Leave(RenderWorld world) => world.Lights.Remove(this);
}
