using System.Runtime.CompilerServices;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.PowerUps;

namespace Zorvan.Game.State;

// Models worn on a character's bones while a power-up is in use, each found again by its name. A model taken off
// is kept aside, switched off, and worn again the next time its power-up starts: a power-up taken costs no copy.
public static partial class Modules
{
    // Keyed by object, so a scene that is done with takes its spares along.
    private static readonly ConditionalWeakTable<SceneObject, Stack<SceneObject>> spareWornModels = new();
    private static readonly ConditionalWeakTable<SceneObject, SceneObject> wornModelTemplates = new();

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
        var copy = TakeSpareWornModel(itemAdd, bone);
        if (copy is null)
        {
            copy = tran.SceneObject.Scene.Instantiate(itemAdd, bone);
            wornModelTemplates.Add(copy, itemAdd);
        }
        copy.Name = nameItem;
        copy.Transform.LocalPosition = setup.localPoint;
        copy.Transform.LocalRotation = VectorMath.Euler(setup.localAngle);
        copy.Transform.LocalScale = autoScale ? itemAdd.Transform.LocalScale * setup.localScale : itemAdd.Transform.LocalScale;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Takes the model called <paramref name="nameItem"/> off the character at once and keeps it for the next wear.</summary>
    public static void RemoveModelUseItem(Transform tran, string nameItem)
    {
        if (GetChildObject(tran.SceneObject, nameItem) is not { } model)
            return;
        // Off the character now, so that a model worn again in the same frame is the only one found by name.
        model.SetActive(false);
        model.SetParent(null);
        if (wornModelTemplates.TryGetValue(model, out var template))
            spareWornModels.GetOrCreateValue(template).Push(model);
        else
            model.Scene.Destroy(model);
    }

    private static SceneObject? TakeSpareWornModel(SceneObject template, SceneObject bone)
    {
        if (!spareWornModels.TryGetValue(template, out var spares))
            return null;
        while (spares.TryPop(out var spare))
        {
            if (spare.IsDestroyed || spare.Scene != bone.Scene)
                continue;
            spare.SetParent(bone);
            return spare;
        }
        return null;
    }

    /// <summary>Switches the model called <paramref name="nameItem"/> off and returns it; none when it is not worn.</summary>
    public static SceneObject? HideModelUseItem(Transform tran, string nameItem)
    {
        var model = GetChildObject(tran.SceneObject, nameItem);
        model?.SetActive(false);
        return model;
    }
}
