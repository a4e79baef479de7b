/*
 * Counts mission items and challenge letters in the shared state of Modules, and on the last one
 * archives the finished task, hides its panel and pays the reward. RunFunctionItem calls both
 * counters; for letters, OnTriggerEnter must first have filled valueChallenge and indexChallenge.
 */
using System.Numerics;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hero;

// Mission items and challenge letters taken during a run: progress, completion and its reward.
public sealed partial class HeroController
{
    /// <summary>Seconds the challenge panel stays up after a letter.</summary>
    private const float challengePanelSeconds = 2f;

    private void CountMissionItem()
    {
        Modules.runItemMissions += 1;
        // Equality makes the reward fire once: with a total of 3, the third item pays and a fourth
        // goes on to the checks below.
        if (Modules.runItemMissions == Modules.totalItemMissions)
        {
            Modules.newMissions = false;
            // Copied before the current data is emptied, otherwise the archive would save an empty
            // string.
            Modules.dataMissionsOld = Modules.dataMissionsUse;
            Modules.SaveDataMissionsOld();
            Modules.dataMissionsUse = "";
            Modules.SaveDataMissions();
            Modules.panelMissions?.SetActive(false);
            Modules.BonusMissionsChallenge(Modules.indexBonusMissions, "", Modules.totalBonusMissions, Vector3.Zero);
            return;
        }
        // Empty data means no mission is open, for instance after completion, so the panel stays
        // hidden.
        if (Modules.dataMissionsUse.Length == 0)
            return;
        Modules.UpdateValueMissions();
        Modules.panelMissions?.SetActive(true);
    }

    // Letters count only in order: one taken ahead of its turn is ignored.
    private void CountChallengeLetter()
    {
        var collected = Modules.listTextColect;
        // With two letters collected only index 2 passes, so a repeated letter is dropped too.
        if (indexChallenge != collected.Count)
            return;
        collected.Add(valueChallenge);
        if (collected.Count == Modules.listTextRequire.Count)
        {
            Modules.newChallenge = false;
            Modules.dataChallengeOld = Modules.dataChallengeUse;
            Modules.SaveDataChallengeOld();
            Modules.dataChallengeUse = "";
            Modules.SaveDataChallenge();
            Modules.panelChallenge?.SetActive(false);
            Modules.BonusMissionsChallenge(Modules.indexBonusChallenge, "", Modules.totalBonusChallenge, Vector3.Zero);
            return;
        }
        if (Modules.dataChallengeUse.Length == 0)
            return;
        Modules.UpdateValueChallenge();
        Modules.panelChallenge?.SetActive(true);
        Invoke(AudoHideChallenge, challengePanelSeconds);
    }

    private void AudoHideChallenge() => Modules.panelChallenge?.SetActive(false);
}
