namespace Zorvan.Game.Content.Catalogue;

/// <summary>The flat top of a board that its decoration covers: centre along z, width, length and height of the surface.</summary>
public readonly record struct DeckArea(float Z, float Width, float Length, float Top = 0f);
