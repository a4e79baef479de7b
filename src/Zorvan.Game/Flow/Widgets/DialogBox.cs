using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>
/// A dialog: shown by <see cref="Open"/> (the object shows and its animator gets "TriOpen"), closed by
/// <see cref="Close"/> ("TriClose"; the close animation hides the object at its end through
/// <see cref="DeactiveMessageBox.DeactiveBox"/>). Its animator runs on the unscaled clock, so it also animates
/// while the game is paused.
/// </summary>
public sealed class DialogBox : Component
{
    public const string TriggerOpen = "TriOpen";
    public const string TriggerClose = "TriClose";

    private Animator? animator;
    private bool closing;

    public Animator? Animator
    {
        get => animator ??= SceneObject.GetComponent<Animator>();
        set
        {
            animator = value;
            if (value is not null)
                value.UpdateMode = UpdateMode.Unscaled;
        }
    }

    /// <summary>Shown and not on its way out.</summary>
    public bool IsShown => SceneObject.ActiveInHierarchy && !closing;

    public void Open()
    {
        closing = false;
        SceneObject.SetActive(true);
        Animator?.SetTrigger(TriggerOpen);
    }

    public void Close()
    {
        if (!SceneObject.ActiveSelf)
            return;
        if (Animator is not { } player)
        {
            HideNow();
            return;
        }
        closing = true;
        player.SetTrigger(TriggerClose);
    }

    /// <summary>Hides at once, without the close animation.</summary>
    public void HideNow()
    {
        closing = false;
        SceneObject.SetActive(false);
    }

    protected override void Awake()
    {
        if (Animator is { } player)
            player.UpdateMode = UpdateMode.Unscaled;
    }

    protected override void OnDisable() => closing = false;
}
