using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Content.Scenery;

/// <summary>
/// The few materials all scenery shares: the colours live in the meshes' vertices, so one lit and one glowing
/// material serve every theme, and each prop draws in one or two calls.
/// </summary>
public static class SceneryMaterials
{
    /// <summary>Lit by the scene's lights; the mesh's vertex colours give the colour.</summary>
    public static readonly Material lit = new("SceneryLit", Color.White);

    /// <summary>Drawn at full vertex colour whatever the light (lamps, lit windows); fog still fades it.</summary>
    public static readonly Material glow = new("SceneryGlow", Color.White) { Unlit = true };

    // The three signal-light states a fence lamp switches between.
    public static readonly Material signalRed = new("SignalRed", Color.FromHex("#FF2E2E")) { Unlit = true };
    public static readonly Material signalGreen = new("SignalGreen", Color.FromHex("#2EFF6B")) { Unlit = true };
    public static readonly Material signalYellow = new("SignalYellow", Color.FromHex("#FFC21F")) { Unlit = true };
}
