using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Flow.Pause;

/// <summary>The resume countdown dialog: shows a fresh number effect counting down from <see cref="numberBegin"/>.</summary>
public sealed class MessageTimeCount : Component
{
    /// <summary>Template of the count effect; the pause dialog sets it before each count.</summary>
    public SceneObject? effectTimeShow;
    /// <summary>Local position of the effect in the dialog.</summary>
    public Vector3 pointShow = new(0f, -35f, 0f);
    /// <summary>The first number shown.</summary>
    public int numberBegin = 3;
    public Text? textStartIn;
    /// <summary>Eases the track back to its pace when the count ends.</summary>
    public ResumeGrace? resumeGrace;

    public void StartCount()
    {
        if (effectTimeShow is null)
            return;
        var copy = Scene.Instantiate(effectTimeShow, SceneObject, pointShow, Quaternion.Identity);
        copy.Transform.LocalPosition = pointShow;
        if (copy.GetComponent<UpdateCountTime>() is { } count)
        {
            count.parentMe = SceneObject;
            count.timeBegin = numberBegin;
        }
        copy.SetActive(true);
    }
}
