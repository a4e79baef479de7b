using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Runner.Hoverboard;

/// <summary>The look of one board code on a shared board mesh.</summary>
public sealed record SetupMeshHoverboard(string id, Mesh? mesh, Material? material);
