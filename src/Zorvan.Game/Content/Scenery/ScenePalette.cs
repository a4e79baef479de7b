using Zorvan.Engine.Mathematics;

namespace Zorvan.Game.Content.Scenery;

/// <summary>
/// The colours of one theme: its light, fog and sky, and the colour family of its scenery. The fog fades into the
/// sky's horizon colour, so the far track melts into the sky where the curved world bends it away.
/// </summary>
public sealed class ScenePalette
{
    public required string Name { get; init; }

    // Light: a warm key from the front-left and a cool fill from the sky.
    public required Color KeyLight { get; init; }
    public required float KeyIntensity { get; init; }
    public required Color FillLight { get; init; }
    public required float FillIntensity { get; init; }
    public required Color AmbientSky { get; init; }
    public required Color AmbientGround { get; init; }

    public required Color SkyTop { get; init; }
    /// <summary>Also the fog colour.</summary>
    public required Color SkyHorizon { get; init; }
    /// <summary>World units from the camera where fog begins and where it hides everything.</summary>
    public required float FogStart { get; init; }
    public required float FogEnd { get; init; }
    public required Color Cloud { get; init; }

    /// <summary>The distant skyline: the nearer and the farther row of blocks, and its lit windows.</summary>
    public required Color CityNear { get; init; }
    public required Color CityFar { get; init; }
    public required Color CityWindow { get; init; }
    /// <summary>Share of the skyline's windows that are lit, from 0 to 1.</summary>
    public required float CityWindowsLit { get; init; }

    public required Color Pole { get; init; }
    public required Color LampGlow { get; init; }
    public required Color Fence { get; init; }
    public required Color Trunk { get; init; }
    public required Color Foliage { get; init; }
    public required Color FoliageDark { get; init; }
    /// <summary>Wall colours the buildings beside the track take in turn.</summary>
    public required Color[] BuildingWalls { get; init; }
    public required Color Roof { get; init; }
    public required Color Window { get; init; }
    /// <summary>Share of the near buildings' windows that are lit.</summary>
    public required float WindowsLit { get; init; }

    public override string ToString() => Name;
}
