using Zorvan.Engine.Scene;

namespace Zorvan.Game.State.Registry;

// Clearing the run for the menu, and continuing it after a paid save-me.
public static partial class Modules
{
    /// <summary>Prepares the registry and the run's panels for a new run while the main page is shown.</summary>
    public static void ResetGame()
    {
        statusGame = StatusGame.menu;
        startBonusRoad = false;
        speedGame = 0.78f;
        speedAddMoreUse = 1f;
        coinPlayer = 0;
        scorePlayer = 0f;
        xPointPlayer = 1;
        numberXpoint = 1;
        ClearPowerUpsInUse();
        allowUseHoverbike = true;
        distanceEnemy = 1;
        timeSaveMe = 0;
        totalMysteryBox = 0;
        pitchCoin = 0.95f;
        oldTime = 0;
        showScorePlay = false;
        runGameOverEffect = false;
        getPointFirst = false;

        ResetMissionsAndChallenge();
        panelCrackGlass?.SetActive(false);
        RestartOpponentLoader();
        Hide(panelHighScoreNow, panelViewEnemy, panelBonus, panelBGEffectBonus, panelTextEffectBonus, panelTextEffectWinLose, parentResultOnline);
        if (gameGuide)
            ShowFirstGuideStep();
        PutRunStartButtonsAside();
        DestroyChildren(containMesItems);
        ShowMultiplier();
        ResetRaisedCoinRows();
        startViewOnline = false;
    }

    /// <summary>Continues the run after the save-me was paid; score, coins, multiplier and boxes stay.</summary>
    public static void RebornGame()
    {
        statusGame = StatusGame.play;
        speedAddMoreUse = 1f;
        ClearPowerUpsInUse();
        distanceEnemy = 2;
        timeSaveMe += 1;
        panelCrackGlass?.SetActive(false);
        runGameOverEffect = false;
        getPointFirst = false;
    }

    /// <summary>Seam for missions and challenges: clears the current progress of both.</summary>
    static partial void ResetMissionsAndChallenge();

    /// <summary>Seam for the in-run opponent list: starts its loader on <see cref="listResources"/> again.</summary>
    static partial void RestartOpponentLoader();

    /// <summary>Seam for the sky coin line: resets the raised coin rows held by <see cref="poolOthers"/>.</summary>
    static partial void ResetRaisedCoinRows();

    private static void Hide(params ReadOnlySpan<SceneObject?> objects)
    {
        foreach (var target in objects)
            target?.SetActive(false);
    }

    private static void DestroyChildren(SceneObject? parent)
    {
        if (parent is null)
            return;
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
            parent.Scene.Destroy(children[i]);
    }
}
