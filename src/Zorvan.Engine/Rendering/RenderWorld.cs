using System.Runtime.CompilerServices;

namespace Zorvan.Engine.Rendering;

/// <summary>
/// The render data of one scene: its settings and the renderers, cameras, lights and particle systems that are
/// active now. Components join while enabled, so the program draws without walking the scene tree.
/// </summary>
public sealed class RenderWorld
{
    private static readonly ConditionalWeakTable<Scene.Scene, RenderWorld> worlds = new();

    private RenderWorld() { }

    public static RenderWorld Of(Scene.Scene scene) => worlds.GetValue(scene, static _ => new RenderWorld());

    public RenderSettings Settings { get; } = new();
    public ActiveSet<MeshRenderer> MeshRenderers { get; } = new();
    public ActiveSet<Camera> Cameras { get; } = new();
    public ActiveSet<Light> Lights { get; } = new();
    public ActiveSet<ParticleSystem> ParticleSystems { get; } = new();

    /// <summary>
    /// Whether anything draws this world; false in a headless game, which then leaves out the work whose results only
    /// the drawing reads (never anything the simulation reads, so a headless game plays as the window's does).
    /// </summary>
    public bool Drawn { get; set; } = true;

    private int particleSeeds;

    /// <summary>A distinct, repeatable seed for each particle system, so effects never draw from the game's random source.</summary>
    internal int NextParticleSeed() => unchecked(0x5EED + 7919 * ++particleSeeds);
}
