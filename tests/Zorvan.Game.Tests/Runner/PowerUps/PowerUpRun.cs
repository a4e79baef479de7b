using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Runner.PowerUps;

/// <summary>
/// The shipped game in a run, the tutorial done, on its track laid with one chunk of rails and coins only, with the
/// game's own power-up HUD, worn models and icons; ticked in frames of one physics step, so that frames count steps.
/// </summary>
internal sealed class PowerUpRun : IDisposable
{
    public const float step = 0.02f;
    private const string coinsOnly = "A00";

    private readonly StartedGame game = new(onlyChunk: coinsOnly);

    public PowerUpRun()
    {
        game.RunToMenu();
        Modules.gameGuide = false;
        game.TapAndRun();
        Hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
    }

    public Scene Scene => game.Scene;
    public HeroController Hero { get; }
    public float X => Hero.Transform.Position.X;

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            game.App.Tick(step);
    }

    public void TickUntil(Func<bool> condition, string failure, int maxSteps = 3000)
    {
        for (var i = 0; i < maxSteps && !condition(); i++)
            Steps(1);
        Assert.True(condition(), failure);
    }

    public void Take(TypeItems item, float x = 0f, bool useBuy = false) => Hero.RunFunctionItem(item, x, useBuy);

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
    public SceneObject? Worn(string name) => Modules.GetChildObject(Hero.SceneObject, name);

    public void Dispose() => game.Dispose();
}
