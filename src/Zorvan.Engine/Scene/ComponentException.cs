namespace Zorvan.Engine.Scene;

/// <summary>A component's exception carried out of the frame loop when the scene rethrows.</summary>
public sealed class ComponentException(Exception inner) : Exception($"a component threw: {inner.Message}", inner);
