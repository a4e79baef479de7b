using Zorvan.Engine.Mathematics;

namespace Zorvan.Game.Content.Road;

/// <summary>Colours of the railway bed: brown rails with worn steel tops on grey gravel, wooden sleepers, a pavement and grass.</summary>
public static class RoadPalette
{
    public static readonly Color gravel = Color.FromHex("#77726C");
    public static readonly Color gravelEdge = Color.FromHex("#615D58");
    public static readonly Color sleeper = Color.FromHex("#6B4A2E");
    public static readonly Color rail = Color.FromHex("#8A5A3C");
    public static readonly Color railTop = Color.FromHex("#CFC9C0");
    public static readonly Color pavement = Color.FromHex("#A69E90");
    public static readonly Color kerb = Color.FromHex("#D8D1C4");
    public static readonly Color grass = Color.FromHex("#5FA64E");
}
