using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>Lets dialog clips fade the whole dialog: the channel "alpha" drives the canvas group on the same object.</summary>
public sealed class DialogFade : Component, IFloatChannelSource
{
    public const string AlphaChannel = "alpha";

    public Action<float>? FindFloatChannel(string channel)
    {
        if (channel != AlphaChannel)
            return null;
        var group = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        return alpha => group.Alpha = alpha;
    }
}
