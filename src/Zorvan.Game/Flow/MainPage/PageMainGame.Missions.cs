using Zorvan.Game.Online.Missions;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.MainPage;

// The main page's mission and challenge dialogs, whose controllers sit on the page's own object, and the HUD panels.
public sealed partial class PageMainGame
{
    partial void StartMissionsAndChallengeMessages()
    {
        SceneObject.GetComponent<MissionsController>()?.StartShowMessage(false);
        SceneObject.GetComponent<ChallengeController>()?.StartShowMessage(false);
    }

    partial void UpdateValueMissions() => Modules.UpdateValueMissions();

    partial void UpdateValueChallenge() => Modules.UpdateValueChallenge();

    // The dialog fills itself as it opens.
    partial void RefreshMissionsDialogLanguage() => SceneObject.GetComponent<MissionsController>()?.StartShowMessage(true);

    partial void RefreshChallengeDialogLanguage() => SceneObject.GetComponent<ChallengeController>()?.StartShowMessage(true);
}
