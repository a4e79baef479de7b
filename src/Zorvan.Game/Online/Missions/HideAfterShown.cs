using Zorvan.Engine.Scene;

namespace Zorvan.Game.Online.Missions;

/// <summary>Hides its object a few seconds after each time it is shown (the reward panel).</summary>
public sealed class HideAfterShown : Component
{
    /// <summary>Seconds of frame time the object stays shown.</summary>
    public float seconds = 2.5f;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(Hide));
        Invoke(Hide, seconds);
    }

    private void Hide() => SceneObject.SetActive(false);
}
