using System.Diagnostics.CodeAnalysis;
using Zorvan.Game.Replays;
using Zorvan.Game.Services;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.Services.Recording;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Save;

namespace Zorvan.Game.State.Registry;

/// <summary>
/// The game's one registry, read and written directly by every subsystem on the main thread: saved progress,
/// the current run, tuning values, scene references handed over when the scene starts, and shared helpers.
/// Its members are grouped by concern across the partial files of this class.
/// </summary>
public static partial class Modules
{
    static Modules() => ResetToInitialValues();

    /// <summary>
    /// Puts every member back to the value it has when the process starts. The game itself never does this
    /// (a run resets through <see cref="ResetGame"/>); tests and a fresh host start from it.
    /// </summary>
    [MemberNotNull(nameof(codeHeroUse), nameof(codeSkisUse), nameof(listHeroUnlock), nameof(listSkisUnlock),
        nameof(listHeroUse), nameof(listSkisUse), nameof(codeHeroReward),
        nameof(codeSkisReward), nameof(listCodeTerrain))]
    [MemberNotNull(nameof(fbID), nameof(fbName), nameof(fbLinkAvatar), nameof(fbAvatarEnemy), nameof(fbNameEnemy),
        nameof(fbHighScore), nameof(namePlayOnline), nameof(nameRoomOnline), nameof(listNamePlayer), nameof(linkServer),
        nameof(linkPost), nameof(linkRegister), nameof(linkRunStatus), nameof(linkGet), nameof(linkGetCountry), nameof(linkGetDataMultiplayer),
        nameof(linkGetMissions), nameof(linkGetChallenge), nameof(linkAdverts), nameof(linkVideos), nameof(linkGeocode), nameof(linkStoreOther),
        nameof(linkIconOther), nameof(linkUpdateOther), nameof(linkShortShare))]
    [MemberNotNull(nameof(dataMissionsUse), nameof(dataChallengeUse), nameof(dataMissionsNew), nameof(dataChallengeNew),
        nameof(dataMissionsOld), nameof(dataChallengeOld), nameof(listTextRequire), nameof(listTextColect),
        nameof(audioSource), nameof(listIconItem), nameof(listIconBonus))]
    public static void ResetToInitialValues()
    {
        ResetSavedProgress();
        ResetRunValues();
        ResetSettings();
        ResetOnlineValues();
        ResetSceneReferences();
        ResetInterfaceReferences();
        ResetSounds();
        ResetPlatform();
        ResetWorldCatalogues();
        ResetChaserReferences();
        ResetTrackReference();
        ResetGestures();
        // What the registry's helpers keep outside it, so that a fresh registry is a fresh process.
        SaveLoadData.ResetToInitialValues();
        AllLanguages.ResetResources();
        ADSController.ResetInstance();
        Recorder.ResetInstance();
        RunRecorder.ResetInstance();
        RunPlayback.ResetInstance();
        ServiceLog.ResetToInitialValues();
        Online.Social.SocialPictures.Clear();
    }
}
