using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.World.Look;

/// <summary>A placeholder that hides itself as soon as the image it stands in for has its picture.</summary>
public sealed class AutoDisableMe : Component
{
    public Image? imageCheck;

    protected override void FixedUpdate()
    {
        if (imageCheck?.Sprite is not null)
            SceneObject.SetActive(false);
    }
}
