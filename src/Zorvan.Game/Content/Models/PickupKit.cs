using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Magnet;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Content.Models;

/// <summary>The frame of every pickup: an inactive root with its kind, a trigger zone and a spinning "Model" as first child.</summary>
public static class PickupKit
{
    /// <summary>Height of a ground pickup's model above the track, world units.</summary>
    public const float FloatHeight = 1f;

    public static ItemInformation Pickup(string name, TypeItems type, Scene scene, SceneObject? parent, float triggerRadius = 0.8f,
        float speedRotate = 90f, bool withModel = true)
    {
        var root = ModelKit.Template(name, scene, parent);
        root.Layer = Layers.Define(ModelKit.ItemLayer);
        SceneObject? model = null;
        if (withModel)
        {
            model = new SceneObject("Model", root);
            model.Transform.LocalPosition = new Vector3(0f, FloatHeight, 0f);
        }
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = triggerRadius;
        trigger.Center = new Vector3(0f, FloatHeight, 0f);
        var item = root.AddComponent<ItemInformation>();
        item.typeItem = type;
        item.meshShow = model;
        item.speedRotate = speedRotate;
        if (type == TypeItems.coin)
            root.AddComponent(new MoveToMagnet { Enabled = false });
        return item;
    }

    /// <summary>A trigger zone without a model (gates, tunnel markers): a box trigger at the root.</summary>
    public static ItemInformation Zone(string name, TypeItems type, Scene scene, SceneObject? parent, Vector3 size)
    {
        var root = ModelKit.Template(name, scene, parent);
        root.Layer = Layers.Define(ModelKit.ItemLayer);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        trigger.Center = new Vector3(0f, size.Y / 2f, 0f);
        var item = root.AddComponent<ItemInformation>();
        item.typeItem = type;
        return item;
    }

    /// <summary>The model object of a pickup built by <see cref="Pickup"/>.</summary>
    public static SceneObject ModelOf(ItemInformation item) => item.meshShow!;
}
