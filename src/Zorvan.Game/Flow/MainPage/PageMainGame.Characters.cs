using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Catalogue;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.MainPage;

// The chosen board rides with the chosen character: worn on the menu, taken off as the run begins, and the one the
// hero steps on during the run.
public sealed partial class PageMainGame
{
    partial void GiveHoverboard(HeroController hero)
    {
        if (FindBoardTemplate(Modules.listSkisUse, Modules.codeSkisUse) is { } board)
            hero.mySkis = board;
    }

    partial void ShowHoverboardOnMenu()
    {
        if (Modules.mainCharacter?.GetComponent<HeroController>() is not { } hero)
            return;
        Modules.RemoveModelUseItem(hero.Transform, WornModelNames.skis);
        Modules.SetModelUseItem(hero.Transform, hero.codeBody, hero.mySkis, WornModelNames.skis, true);
    }

    partial void RemoveHoverboardFromMenu()
    {
        if (Modules.mainCharacter is { } hero)
            Modules.RemoveModelUseItem(hero.Transform, WornModelNames.skis);
    }

    /// <summary>The first board template, in list order, whose code is <paramref name="code"/>.</summary>
    public static SceneObject? FindBoardTemplate(List<SceneObject> templates, string code)
    {
        for (var i = 0; i < templates.Count; i++)
            if (templates[i].GetComponent<SkisController>()?.idSkis == code)
                return templates[i];
        return null;
    }
}
