using System.Numerics;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Runner.Hero;

// Starting a hoverboard on a double tap, the tutorial's hoverboard step, and the head-start lock under roofs.
public sealed partial class HeroController
{
    /// <summary>Seconds between two overhead checks, and the seconds before the tutorial panel goes.</summary>
    private const float overheadCheckPeriod = 0.5f, guideEndDelay = 1f;
    /// <summary>Position of the hoverboard icon in the registry's icon list.</summary>
    private const int iconHoverboard = 0;
    /// <summary>Index of the layer "Default", whose undersides leave the head-start lock as it is.</summary>
    private const int defaultLayer = 0;

    /// <summary>Rides one owned board, which takes the next crash; only in play, on the ground styles, off the bonus road.</summary>
    public void UseSkis()
    {
        if (Modules.statusGame != StatusGame.play || Modules.useBonus || !CheckAniAllowSkis() || Modules.totalSkis < 1)
            return;
        if (Modules.gameGuide)
        {
            if (Modules.stepGuide == 4)
                AdvanceGuideOnBoard();
            // In the tutorial a board belongs to its own step only.
            if (Modules.gameGuide && Modules.stepGuide != 5)
                return;
        }
        Modules.PlayAudioClipFree(Modules.audioUpSkis, false);
        // Shown before the count drops: its number is the boards left after this one.
        ShowPanel(TypeItems.hoverboard, iconHoverboard);
        Modules.useSkis = true;
        Modules.totalSkis -= 1;
        Modules.SaveSkis();
        skisNow = Modules.SetModelUseItem(Transform, codeBody, mySkis, WornModelNames.skis, true);
        typeAniRun = typeAniRun switch
        {
            TypeAniRun.runNormal => TypeAniRun.runSkis,
            TypeAniRun.runMagnet => TypeAniRun.runSkisMagnet,
            _ => typeAniRun,
        };
        if (aniCallSkis is not null)
        {
            // The return to running, once the step-on clip ends, plays the board's running clip.
            PlayAni(TypeAniRun.callSkis);
        }
        else
        {
            RemoveSpeedSlow();
            PlayAni(typeAniRun);
        }
        ResetDown(false, false);
    }

    // Step 4 becomes 5: with a head start in stock the guide asks for it, otherwise the tutorial is over.
    private void AdvanceGuideOnBoard()
    {
        Modules.stepGuide = 5;
        var language = Modules.indexLanguage;
        if (Modules.totalHeadStart >= 1)
        {
            Modules.SetAllowHoverbike(true);
            Modules.ShowGuideText(AllLanguages.GetText(TextKey.playUseHoverbike, language), true);
            return;
        }
        Modules.ShowGuideText(AllLanguages.GetText(TextKey.playBeginMove, language), false);
        Modules.gameGuide = false;
        Modules.SaveGameGuide();
        Invoke(RemoveGuide, guideEndDelay);
    }

    /// <summary>The tutorial panel goes and the run's mission and challenge panels come.</summary>
    private void RemoveGuide()
    {
        Modules.panelGameGuide?.SetActive(false);
        Modules.containMainGame?.GetComponent<PageMainGame>()?.ShowMissionsChallenge();
    }

    /// <summary>Starts the repeating overhead check; part of every run start and save-me.</summary>
    private void StartOverheadCheck() => InvokeRepeating(CheckCeintBlock, overheadCheckPeriod, overheadCheckPeriod);

    /// <summary>
    /// The head start needs open sky: anything overhead locks it, except an underside on the layer "Default", which
    /// keeps the previous state.
    /// </summary>
    private void CheckCeintBlock()
    {
        if (Modules.statusGame != StatusGame.play || Modules.gameGuide || Modules.useBonus)
            return;
        if (!Scene.Physics.Raycast(RayOrigin(), Vector3.UnitY, out var hit))
            Modules.SetAllowHoverbike(true);
        else if (hit.Layer != defaultLayer)
            Modules.SetAllowHoverbike(false);
    }
}
