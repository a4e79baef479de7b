namespace Zorvan.Engine.Rendering;

/// <summary>Draws <see cref="Mesh"/> with <see cref="Material"/> at the object's transform.</summary>
public sealed class MeshRenderer : RenderComponent
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>A soft round shadow on the ground below the object (everything that moves has one).</summary>
    public bool CastsBlobShadow { get; set; }

    private protected override void Join(RenderWorld world) => world.MeshRenderers.Add(this);

    private protected override void Leave(RenderWorld world) => world.MeshRenderers.Remove(this);
}
