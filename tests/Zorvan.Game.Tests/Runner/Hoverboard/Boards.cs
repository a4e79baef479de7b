using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Catalogue;
using Zorvan.Game.Content.Hud;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.Tests.Content.Catalogue;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Runner.Hoverboard;

/// <summary>Gives a hero the first board of the shipped catalogue and a stock of boards, and a scene the timer-panel HUD.</summary>
internal static class Boards
{
    public static void Equip(Scene scene, HeroController hero, int owned)
    {
        hero.mySkis = HoverboardTemplateBuilder.Build(scene, ShippedCatalogue.Read().Hoverboards[0]);
        Modules.totalSkis = owned;
    }

    /// <summary>The HUD canvas with the timer-panel container and the hoverboard icon.</summary>
    public static SceneObject Hud(Scene scene)
    {
        var canvas = new SceneObject("Hud", scene: scene);
        canvas.AddComponent<Canvas>();
        PowerUpHud.Build(canvas);
        Modules.listIconItem.Add(Sprite.Icon("hoverboard"));
        return canvas;
    }

    public static string PanelNumber() =>
        Modules.GetPanelShowItem(TypeItems.hoverboard)?.SceneObject.Find("Number")?.GetComponent<Text>()?.Content
        ?? throw new Xunit.Sdk.XunitException("no hoverboard panel");
}
