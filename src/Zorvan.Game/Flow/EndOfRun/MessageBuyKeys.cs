using Zorvan.Engine.Scene;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.EndOfRun;

/// <summary>
/// The not-enough-keys dialog: shows the save-me price and the keys owned (texts of the main page); retry pays if
/// the keys now reach, otherwise, like cancel, the run ends. One answer per showing, so a second tap while the
/// dialog closes cannot end the run twice.
/// </summary>
public sealed class MessageBuyKeys : Component
{
    public void StartShowMessage()
    {
        if (Modules.containMainGame?.GetComponent<PageMainGame>() is not { } page)
            return;
        page.UpdateNeedKeys(Modules.SaveMePrice());
        page.UpdateKeys();
    }

    /// <summary>Retry the save-me.</summary>
    public void ButtonApply()
    {
        if (!EndOfRunDialogs.IsAnswerable(SceneObject))
            return;
        if (!Modules.HandleReborn())
        {
            Modules.EndSaveMeOffer();
            ButtonSound.Play();
        }
        EndOfRunDialogs.Close(SceneObject);
    }

    public void ButtonCancel()
    {
        if (!EndOfRunDialogs.IsAnswerable(SceneObject))
            return;
        Modules.EndSaveMeOffer();
        EndOfRunDialogs.Close(SceneObject);
        ButtonSound.Play();
    }
}
