using System.Globalization;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Flow.Pause;

/// <summary>
/// The countdown's number: its animation (on the unscaled clock) calls <see cref="UpdateValueCount"/> once per
/// step; at 0 the game's time runs again and the countdown dialog hides.
/// </summary>
public sealed class UpdateCountTime : Component
{
    /// <summary>The countdown dialog to hide at the end.</summary>
    public SceneObject? parentMe;
    /// <summary>The number on display.</summary>
    public int timeBegin = 3;
    public Text? myText;

    public void UpdateValueCount()
    {
        timeBegin--;
        Show();
        if (timeBegin > 0)
            return;
        Time.TimeScale = 1f;
        parentMe?.GetComponent<MessageTimeCount>()?.resumeGrace?.Begin();
        parentMe?.SetActive(false);
        Scene.Destroy(SceneObject);
    }

    protected override void Start()
    {
        myText = SceneObject.GetComponent<Text>() ?? SceneObject.GetComponentInChildren<Text>();
        Show();
    }

    private void Show() => myText?.Content = timeBegin.ToString(CultureInfo.InvariantCulture);
}
