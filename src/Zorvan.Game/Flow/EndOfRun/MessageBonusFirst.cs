using Zorvan.Engine.Scene;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.EndOfRun;

/// <summary>The first-run bonus dialog; its texts are set by the main page. Closing it ends the run.</summary>
public sealed class MessageBonusFirst : Component
{
    public void ButtonCloseBox()
    {
        // One close per showing: a second tap during the close animation must not bank the coins twice.
        if (!EndOfRunDialogs.IsAnswerable(SceneObject))
            return;
        SceneObject.SetActive(false);
        Modules.HandleGameOver();
        ButtonSound.Play();
    }
}
