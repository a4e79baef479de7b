using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Catalogue;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hoverboard;

/// <summary>
/// The chosen board rides with the chosen character: worn by the hero on the menu, taken off as the run begins, and
/// the one the hero steps on during the run.
/// </summary>
public static class ChosenHoverboard
{
    /// <summary>Gives <paramref name="hero"/> the template of <c>codeSkisUse</c> from <c>listSkisUse</c>.</summary>
    public static void GiveTo(HeroController hero)
    {
        if (FindTemplate(Modules.listSkisUse, Modules.codeSkisUse) is { } board)
            hero.mySkis = board;
    }

    /// <summary>Attaches the board model ("Skis") to the menu hero.</summary>
    public static void ShowOnMenuHero()
    {
        if (Modules.mainCharacter?.GetComponent<HeroController>() is not { } hero)
            return;
        Modules.RemoveModelUseItem(hero.Transform, WornModelNames.skis);
        Modules.SetModelUseItem(hero.Transform, hero.codeBody, hero.mySkis, WornModelNames.skis, true);
    }

    /// <summary>Takes the board model off the menu hero.</summary>
    public static void TakeOffMenuHero()
    {
        if (Modules.mainCharacter is { } hero)
            Modules.RemoveModelUseItem(hero.Transform, WornModelNames.skis);
    }

    /// <summary>The first board template, in list order, whose code is <paramref name="code"/>.</summary>
    public static SceneObject? FindTemplate(List<SceneObject> templates, string code)
    {
        for (var i = 0; i < templates.Count; i++)
            if (templates[i].GetComponent<SkisController>()?.idSkis == code)
                return templates[i];
        return null;
    }
}
