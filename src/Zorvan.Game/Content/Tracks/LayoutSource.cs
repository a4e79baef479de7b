namespace Zorvan.Game.Content.Tracks;

/// <summary>A scene as read from its layout file; <see cref="File"/> names the file in error messages.</summary>
public sealed record LayoutSource(string File, SceneLayout Scene);
