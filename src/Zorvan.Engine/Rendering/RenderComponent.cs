using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Rendering;

/// <summary>A component the program draws: it is listed in its scene's <see cref="RenderWorld"/> while enabled.</summary>
public abstract class RenderComponent : Component
{
    internal int SetIndex { get; set; } = -1;

    protected internal override void OnEnable() => Join(RenderWorld.Of(Scene));

    protected internal override void OnDisable() => Leave(RenderWorld.Of(Scene));

    private protected abstract void Join(RenderWorld world);

    private protected abstract void Leave(RenderWorld world);
}
