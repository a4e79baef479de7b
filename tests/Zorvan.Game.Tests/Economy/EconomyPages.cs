using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.MysteryBox;
using Zorvan.Game.Content.Pages.Shop;
using Zorvan.Game.Economy.MysteryBox;
using Zorvan.Game.Economy.Shop;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Economy;

/// <summary>
/// The shop and the mystery-box page as the game builds them, in a scene of their own over a saved-data store, with
/// empty stand-ins for the main and results pages; ticked in frames of 1/60 s.
/// </summary>
public sealed class EconomyPages : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly GameStart start = new();

    public EconomyPages()
    {
        start.Start();
        Scene = new Scene { ErrorPolicy = ErrorPolicy.Rethrow };
        Input = new InputScript(Scene, Frame);
        Main = new SceneObject("ContainMainGame", scene: Scene);
        Results = new SceneObject("ContainAchievement", scene: Scene);
        Results.SetActive(false);
        Shop = ShopPageLayout.Build(Scene);
        Box = MysteryBoxPageLayout.Build(Scene);
        HandOver();
    }

    public Scene Scene { get; }
    public InputScript Input { get; }
    public SceneObject Main { get; }
    public SceneObject Results { get; }
    public PageShopItems Shop { get; }
    public PageOpenMysteryBox Box { get; }

    /// <summary>Opens the shop from the main page and lets its rows start.</summary>
    public void OpenShop()
    {
        Main.SetActive(false);
        Shop.SceneObject.SetActive(true);
        Shop.CallStart();
        Frames(1);
    }

    /// <summary>Shows the box page as the end of a run does.</summary>
    public void OpenBoxPage(PageAfterBox next)
    {
        Modules.nextPageOpenBox = next;
        Main.SetActive(false);
        Box.SceneObject.SetActive(true);
        Box.CallStart();
        Frames(1);
    }

    public void Frames(int count) => Input.Frames(count);

    /// <summary>Ticks whole seconds (at least one frame).</summary>
    public void Seconds(float seconds) => Frames(Math.Max(1, (int)MathF.Ceiling(seconds / Frame)));

    public SceneObject SingleUseRow(int code) => Shop.SceneObject.FindDeep("Item" + code)!;

    public SceneObject UpgradeRow(int code) => Shop.SceneObject.FindDeep("Upgrade" + code)!;

    public static void ClickBuy(SceneObject row) => row.FindDeep("ButtonBuy")!.GetComponent<Button>()!.Click();

    public static void Click(SceneObject root, string name) => root.FindDeep(name)!.GetComponent<Button>()!.Click();

    public static string TextOf(SceneObject row, string name) => row.FindDeep(name)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// A new process on the same device: the registry is loaded again from what was flushed. The pages stay in the
    /// scene, handed to the new registry.
    /// </summary>
    public void Restart()
    {
        start.Restart();
        HandOver();
    }

    private void HandOver()
    {
        Modules.containMainGame = Main;
        Modules.containAchievement = Results;
        Modules.containShopItem = Shop.SceneObject;
        Modules.containOpenBox = Box.SceneObject;
    }

    public void Dispose() => start.Dispose();
}
