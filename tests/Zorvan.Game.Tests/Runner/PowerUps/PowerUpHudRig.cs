using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Content.Hud;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Runner.PowerUps;

/// <summary>
/// A component rig, for the unit tests of the power-up HUD: the running hero on a bare floor with the HUD's panel
/// container, templates and gain effect, the worn models and the icons, and nothing else of the game, so that
/// panel slots and allocations are the HUD's alone.
/// </summary>
internal sealed class PowerUpHudRig
{
    /// <summary>One physics step per frame, so that frames count steps.</summary>
    public const float step = 0.02f;

    public PowerUpHudRig()
    {
        Run = new RunningHero();
        var canvas = new SceneObject("Hud", scene: Scene);
        canvas.AddComponent<Canvas>();
        PowerUpHud.Build(canvas);
        WornModels.Register(Scene);
        foreach (var id in new[] { "hoverboard", "sneaker", "magnet", "jetpack", "multiplier", "hoverbike" })
            Modules.listIconItem.Add(Sprite.Icon(id));
        Modules.textXPointPlay = new SceneObject("TextXPointPlay", canvas).AddComponent<Text>();
    }

    public RunningHero Run { get; }
    public Scene Scene => Run.Scene;

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            Run.Tick(step);
    }

    public void Take(TypeItems item, float x = 0f, bool useBuy = false) => Run.Hero.RunFunctionItem(item, x, useBuy);

    /// <summary>The live panels in slot order of creation.</summary>
    public List<PanelShowUseItem> Panels()
    {
        var found = new List<PanelShowUseItem>();
        foreach (var child in Modules.containMesItems!.Children)
            if (child.GetComponent<PanelShowUseItem>() is { IsGone: false } panel)
                found.Add(panel);
        return found;
    }

    public PanelShowUseItem Panel(TypeItems item) => Modules.GetPanelShowItem(item) ?? throw new Xunit.Sdk.XunitException($"no {item} panel");

    /// <summary>The worn model called <paramref name="name"/>, or none.</summary>
    public SceneObject? Worn(string name) => Modules.GetChildObject(Run.Hero.SceneObject, name);
}
