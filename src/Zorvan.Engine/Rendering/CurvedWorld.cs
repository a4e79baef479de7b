using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Rendering;

/// <summary>
/// The curved-world controller: while its object is active, its bend and bias amounts drive the scene's
/// <see cref="RenderSettings"/>; hiding the object straightens the world.
/// </summary>
public sealed class CurvedWorld : Component
{
    private float bendX, bendY, biasX, biasY;

    public float BendX { get => bendX; set { bendX = value; Apply(); } }
    public float BendY { get => bendY; set { bendY = value; Apply(); } }
    public float BiasX { get => biasX; set { biasX = value; Apply(); } }
    public float BiasY { get => biasY; set { biasY = value; Apply(); } }

    protected internal override void OnEnable() => Apply();

    protected internal override void OnDisable() => Write(0f, 0f, 0f, 0f);

    private void Apply()
    {
        if (IsActiveAndEnabled)
            Write(bendX, bendY, biasX, biasY);
    }

    private void Write(float newBendX, float newBendY, float newBiasX, float newBiasY)
    {
        var settings = RenderSettings.Of(Scene);
        settings.BendX = newBendX;
        settings.BendY = newBendY;
        settings.BiasX = newBiasX;
        settings.BiasY = newBiasY;
    }
}
