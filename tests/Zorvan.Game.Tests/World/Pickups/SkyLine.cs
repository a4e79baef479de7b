using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.World.Pickups;

/// <summary>The sky coin controller on the pool object with sky coins and sky power-ups; the pool scrolls like the track.</summary>
internal sealed class SkyLine
{
    public SkyLine(WorldScene world, int coins, params TypeItems[] items)
    {
        Pool = new SceneObject("PoolOthers", scene: world.Scene);
        Controller = Pool.AddComponent<HighItemsController>();
        Modules.poolOthers = Pool;
        for (var i = 0; i < coins; i++)
            Controller.listCoins.Add(SkyPickup(TypeItems.coin).SceneObject);
        foreach (var type in items)
            Controller.listItems.Add(SkyPickup(type).SceneObject);
    }

    public SceneObject Pool { get; }
    public HighItemsController Controller { get; }

    /// <summary>The sky pickups have no chunk to hang on in a test, so the pool itself scrolls.</summary>
    public void Scroll(float distance) => Pool.Transform.LocalPosition -= new Vector3(0f, 0f, distance);

    private ItemInformation SkyPickup(TypeItems type)
    {
        var root = new SceneObject(type.ToString(), Pool);
        new SceneObject("Model", root);
        var item = root.AddComponent<ItemInformation>();
        item.typeItem = type;
        item.heightItem = true;
        root.SetActive(false);
        return item;
    }
}
