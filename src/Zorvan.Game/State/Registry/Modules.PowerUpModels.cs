using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.PowerUps;

namespace Zorvan.Game.State.Registry;

// Models worn on a character's bones while a power-up is in use, each found again by its name. A model taken off
// is kept aside, switched off, and worn again the next time its power-up starts: a power-up taken costs no copy.
public static partial class Modules
{
    private static readonly SpareCopies wornModels = new();

    /// <summary>
    /// Puts a copy of <paramref name="itemAdd"/> named <paramref name="nameItem"/> on the bone its placement for
    /// <paramref name="codeBody"/> names; none when the body has no placement or no such bone (the power-up still works).
    /// </summary>
    public static SceneObject? SetModelUseItem(Transform tran, string codeBody, SceneObject? itemAdd, string nameItem, bool autoScale)
    {
        if (itemAdd?.GetComponent<ItemAddHero>()?.SetupFor(codeBody) is not { } setup)
            return null;
        if (GetChildObject(tran.SceneObject, setup.nameBoneAdd) is not { } bone)
            return null;
        var copy = wornModels.Take(itemAdd, bone, out _);
        copy.Name = nameItem;
        copy.Transform.LocalPosition = setup.localPoint;
        copy.Transform.LocalRotation = VectorMath.Euler(setup.localAngle);
        copy.Transform.LocalScale = autoScale ? itemAdd.Transform.LocalScale * setup.localScale : itemAdd.Transform.LocalScale;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>A copy of the carried balloon under <paramref name="hero"/>, switched off; none without the template.</summary>
    public static SceneObject? TakeBalloon(SceneObject hero) => itemBalloon is { } template ? wornModels.Take(template, hero, out _) : null;

    /// <summary>
    /// Switches the balloon <paramref name="balloon"/> off where it is and keeps it for the next ride, which takes it
    /// from there: it may be going with a chunk that is being switched off, and is not moved meanwhile.
    /// </summary>
    public static void PutBalloonAside(SceneObject balloon) => wornModels.PutAsideInPlace(balloon);

    /// <summary>Copies each worn model once, at load, so that the first power-up of a session makes no copy in play.</summary>
    public static void PrepareModelsUseItem()
    {
        SceneObject?[] templates = [itemShoeLeft, itemShoeRight, itemMagnet, itemRocket, itemCable, itemBalloon];
        foreach (var template in templates)
            if (template is not null)
                wornModels.Prepare(template);
    }

    /// <summary>Takes the model called <paramref name="nameItem"/> off the character at once and keeps it for the next wear.</summary>
    public static void RemoveModelUseItem(Transform tran, string nameItem)
    {
        if (GetChildObject(tran.SceneObject, nameItem) is not { } model)
            return;
        // Off the character now, so that a model worn again in the same frame is the only one found by name.
        wornModels.PutAside(model);
    }

    /// <summary>Switches the model called <paramref name="nameItem"/> off and returns it; none when it is not worn.</summary>
    public static SceneObject? HideModelUseItem(Transform tran, string nameItem)
    {
        var model = GetChildObject(tran.SceneObject, nameItem);
        model?.SetActive(false);
        return model;
    }
}
