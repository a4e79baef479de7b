/*
 * Holds three ready-made colour themes and finds one by name. Each is a single shared
 * ScenePalette, built when the class is initialised and listed in All, which ByName searches. The
 * chosen palette gives SceneTheme its light, fog and sky values and the scenery builders their
 * colours and lit-window shares. Its properties are init-only, but the BuildingWalls array can
 * still be written to, and such a change would reach every user of the theme.
 */
using Zorvan.Engine.Mathematics;

namespace Zorvan.Game.Content.Scenery;

/// <summary>The named themes an authored scene selects: a rail yard by day, a city at dusk, an industrial zone.</summary>
public static class ScenePalettes
{
    /// <summary>
    /// The fog band is 80 units deep in all three themes; here it starts farthest out, at 70.
    /// WindowsLit of 0.15 makes BuildingBuilder light about 15 windows in 100 and darken the rest
    /// to 0.55 of Window.
    /// </summary>
    public static readonly ScenePalette RailYardDay = new()
    {
        Name = "RailYardDay",
        KeyLight = Color.FromHex("#FFEDCC"), KeyIntensity = 1.0f,
        FillLight = Color.FromHex("#9EBDFF"), FillIntensity = 0.35f,
        AmbientSky = Color.FromHex("#6B7A94"), AmbientGround = Color.FromHex("#4D453D"),
        SkyTop = Color.FromHex("#3D8FEB"), SkyHorizon = Color.FromHex("#C7E1F7"),
        FogStart = 70f, FogEnd = 150f,
        Cloud = Color.FromHex("#FFFFFF"),
        CityNear = Color.FromHex("#7D93B3"), CityFar = Color.FromHex("#A3B5CF"),
        CityWindow = Color.FromHex("#E6EEF7"), CityWindowsLit = 0.25f,
        Pole = Color.FromHex("#4F5966"), LampGlow = Color.FromHex("#FFF2C2"), Fence = Color.FromHex("#8C6B4A"),
        Trunk = Color.FromHex("#6E4A2E"), Foliage = Color.FromHex("#4CB84A"), FoliageDark = Color.FromHex("#2E8C3E"),
        BuildingWalls = [Color.FromHex("#E8B04A"), Color.FromHex("#D9694A"), Color.FromHex("#6FA8C9"), Color.FromHex("#E3D3B5")],
        Roof = Color.FromHex("#5A4F4A"), Window = Color.FromHex("#B8DDF2"), WindowsLit = 0.15f,
    };

    /// <summary>
    /// Window and CityWindow are the same yellow, so lit windows match near and far.
    /// </summary>
    public static readonly ScenePalette CityDusk = new()
    {
        Name = "CityDusk",
        KeyLight = Color.FromHex("#FFB27A"), KeyIntensity = 0.9f,
        FillLight = Color.FromHex("#7A7FE0"), FillIntensity = 0.45f,
        AmbientSky = Color.FromHex("#5C4F7A"), AmbientGround = Color.FromHex("#3D2E3A"),
        SkyTop = Color.FromHex("#2E2A6B"), SkyHorizon = Color.FromHex("#F59A6B"),
        FogStart = 60f, FogEnd = 140f,
        Cloud = Color.FromHex("#F7B7A3"),
        CityNear = Color.FromHex("#3A3057"), CityFar = Color.FromHex("#6B4F7A"),
        CityWindow = Color.FromHex("#FFD36B"), CityWindowsLit = 0.6f,
        Pole = Color.FromHex("#3A3A4D"), LampGlow = Color.FromHex("#FFC857"), Fence = Color.FromHex("#5C4A5E"),
        Trunk = Color.FromHex("#4A3328"), Foliage = Color.FromHex("#3E8C5A"), FoliageDark = Color.FromHex("#2A6148"),
        BuildingWalls = [Color.FromHex("#C9576B"), Color.FromHex("#7F5FB5"), Color.FromHex("#E0875A"), Color.FromHex("#4F7FA8")],
        Roof = Color.FromHex("#2E2838"), Window = Color.FromHex("#FFD36B"), WindowsLit = 0.55f,
    };

    /// <summary>
    /// BuildingBuilder picks a wall by variant modulo the array length: with four colours, variant
    /// 5 takes the second, #8A9499. An empty array would make that modulo divide by zero.
    /// </summary>
    public static readonly ScenePalette IndustrialZone = new()
    {
        Name = "IndustrialZone",
        KeyLight = Color.FromHex("#FFE3B8"), KeyIntensity = 0.95f,
        FillLight = Color.FromHex("#A8C2D6"), FillIntensity = 0.4f,
        AmbientSky = Color.FromHex("#707A80"), AmbientGround = Color.FromHex("#4F4A42"),
        SkyTop = Color.FromHex("#6E93A8"), SkyHorizon = Color.FromHex("#D9D3BF"),
        FogStart = 50f, FogEnd = 130f,
        Cloud = Color.FromHex("#E8E6DE"),
        CityNear = Color.FromHex("#6B6E70"), CityFar = Color.FromHex("#9A9C96"),
        CityWindow = Color.FromHex("#FFB84D"), CityWindowsLit = 0.3f,
        Pole = Color.FromHex("#E0A01F"), LampGlow = Color.FromHex("#FFD9A0"), Fence = Color.FromHex("#7A8088"),
        Trunk = Color.FromHex("#5E4A36"), Foliage = Color.FromHex("#7AA84A"), FoliageDark = Color.FromHex("#5A7F38"),
        BuildingWalls = [Color.FromHex("#B5533A"), Color.FromHex("#8A9499"), Color.FromHex("#3F7A8C"), Color.FromHex("#C9A24A")],
        Roof = Color.FromHex("#45484A"), Window = Color.FromHex("#9FC4CF"), WindowsLit = 0.2f,
    };

    /// <summary>
    /// Must stay below the three fields: static initialisers run in textual order, so above them
    /// this list would hold nulls.
    /// </summary>
    public static IReadOnlyList<ScenePalette> All { get; } = [RailYardDay, CityDusk, IndustrialZone];

    /// <summary>The theme called <paramref name="name"/>; an unknown name is a content error that names it.</summary>
    public static ScenePalette ByName(string name)
    {
        // The match is exact and case-sensitive, so "cityDusk" is not found; a null name also
        // falls through to the throw.
        foreach (var palette in All)
            if (palette.Name == name)
                return palette;
        // The known names are typed out rather than read from All, so a new theme must be added in
        // both places.
        throw new KeyNotFoundException($"scene theme '{name}' does not exist (known: RailYardDay, CityDusk, IndustrialZone)");
    }
}
