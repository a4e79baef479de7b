/*
 * Compiles the scene shader from sources embedded in the program and feeds its uniforms. The
 * constructor looks up each uniform's location once, and the setters then write by location.
 * SetFrame sends what a whole view shares (camera, bend, lights, ambient, fog), SetMaterial what
 * changes between objects. Uniforms keep their values until overwritten, so both must run before
 * the draws that rely on them.
 */
using System.Numerics;
using System.Reflection;
using Raylib_cs;
using Zorvan.Engine.Rendering;
using EngineColor = Zorvan.Engine.Mathematics.Color;
using Material = Zorvan.Engine.Rendering.Material;

namespace Zorvan.Desktop.Rendering;

/// <summary>The one shader of the 3D scene: two directional lights, ambient and emission per vertex, fog per pixel and the curved-world bend.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int viewPos, bend, baseColor, emission, unlit;
    private readonly int keyDirection, keyColor, fillDirection, fillColor, ambientSky, ambientGround, fogColor, fogRange;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ReadSource("lit.vs"), ReadSource("lit.fs"));
        // Checked before any location is looked up, so a failed compile stops here with a clear
        // message.
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException("the scene shader did not compile (OpenGL 3.3 is needed)");
        viewPos = Location("viewPos");
        bend = Location("bend");
        baseColor = Location("baseColor");
        emission = Location("emission");
        unlit = Location("unlit");
        keyDirection = Location("keyDirection");
        keyColor = Location("keyColor");
        fillDirection = Location("fillDirection");
        fillColor = Location("fillColor");
        ambientSky = Location("ambientSky");
        ambientGround = Location("ambientGround");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
    }

    public Shader Shader { get; }

    public void SetFrame(RenderSettings settings, Vector3 cameraPosition, Light? key, Light? fill)
    {
        Set(viewPos, cameraPosition);
        // Packed into one vector: bend in x and y, bias in z and w. The shader must read them in
        // this order.
        Set(bend, new Vector4(settings.BendX, settings.BendY, settings.BiasX, settings.BiasY));
        SetLight(keyDirection, keyColor, key);
        SetLight(fillDirection, fillColor, fill);
        Set(ambientSky, Rgb(settings.AmbientSky));
        Set(ambientGround, Rgb(settings.AmbientGround));
        Set(fogColor, Rgb(settings.FogColor));
        // Fog from 20 to 60 is sent as (20, 60). Disabled fog, or an end not beyond its start, is
        // sent as (1, 0), a reversed range that enabled fog can't produce.
        var range = settings.FogEnabled && settings.FogEnd > settings.FogStart
            ? new Vector2(settings.FogStart, settings.FogEnd)
            : new Vector2(1f, 0f);
        Raylib.SetShaderValue(Shader, fogRange, range, ShaderUniformDataType.Vec2);
    }

    public void SetMaterial(Material material)
    {
        var c = material.Color;
        Raylib.SetShaderValue(Shader, baseColor, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        Set(emission, Rgb(material.Emission));
        // The flag travels as a float, so the uniform must be declared as one.
        Raylib.SetShaderValue(Shader, unlit, material.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    /// <summary>
    /// A missing light is still written, as black shining straight down, because skipping it would
    /// leave the previous light's values in the shader. Intensity is multiplied in here, so the
    /// colour sent may exceed 1.
    /// </summary>
    private void SetLight(int directionLocation, int colorLocation, Light? light)
    {
        Set(directionLocation, light is null ? -Vector3.UnitY : Vector3.Normalize(light.Direction));
        Set(colorLocation, light is null ? Vector3.Zero : Rgb(light.Color) * light.Intensity);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private void Set(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    /// <summary>
    /// A uniform the shader compiler dropped as unused gives -1, and setting that location does
    /// nothing.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private static string ReadSource(string file)
    {
        // Resource names are case-sensitive and must match exactly; a missing one gives a null
        // stream, hence the throw.
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Zorvan.Desktop.Shaders.{file}")
            ?? throw new InvalidOperationException($"shader '{file}' is missing from the program");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
