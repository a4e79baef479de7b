using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Runner.Hero;

// The hoverboard takes a crash: it breaks with a blast that clears the road around the hero.
public sealed partial class HeroController
{
    partial void RebornSkis()
    {
        Modules.PlayEffectOnHero(Modules.parSkisCollider);
        Modules.PlayAudioClipFree(Modules.audioParColSkis, false);
        Modules.BlastAroundHero(SceneObject);
        BreakBoard();
        Modules.distanceEnemy = 2;
        statusHero = StatusHero.run;
    }

    /// <summary>
    /// Closes the board's timer panels, which take the board away; without a panel (no HUD) the board goes at once,
    /// so that it never outlasts the crash it took.
    /// </summary>
    private void BreakBoard()
    {
        if (Modules.GetPanelShowItem(TypeItems.hoverboard) is null)
            RemoveSkisItem(true);
        else
            RemoveSkisPanels();
    }
}
