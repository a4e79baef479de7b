using Zorvan.Engine.Scene;

namespace Zorvan.Engine.UI;

/// <summary>Fades a whole subtree and switches its pointer input off; nested groups multiply their alpha.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Buttons and fields below it can be used.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Elements below it can be hit by the pointer at all (when false the pointer falls through to what lies beneath).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    internal static float AlphaOf(SceneObject element)
    {
        var result = 1f;
        for (var o = element; o is not null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
                result *= group.alpha;
        return result;
    }

    internal static bool InteractableAt(SceneObject element)
    {
        for (var o = element; o is not null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false })
                return false;
        return true;
    }

    internal static bool BlocksRaycastsAt(SceneObject element)
    {
        for (var o = element; o is not null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false })
                return false;
        return true;
    }
}
