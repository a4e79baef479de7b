using System.Runtime.CompilerServices;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>
/// A dialog: shown by <see cref="Open"/> (the object shows and its animator gets "TriOpen"), closed by
/// <see cref="Close"/> ("TriClose"; the close animation hides the object at its end through
/// <see cref="DeactiveMessageBox.DeactiveBox"/>). Its animator runs on the unscaled clock, so it also animates
/// while the game is paused. The back key acts on the dialog opened last (<see cref="Back"/>, mostly its close
/// button); the dialogs under it and the page wait for their own press.
/// </summary>
public sealed class DialogBox : Component
{
    public const string TriggerOpen = "TriOpen";
    public const string TriggerClose = "TriClose";

    // The shown dialogs of each scene in the order they opened, the last on top.
    private static readonly ConditionalWeakTable<Scene, List<DialogBox>> openOrder = new();

    private Animator? animator;
    private bool closing;

    /// <summary>What the back key does while this dialog is on top; none leaves the press unused.</summary>
    public Action? Back { get; set; }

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

    /// <summary>Shown, and opened after every other shown dialog.</summary>
    public bool IsTopmost
    {
        get
        {
            if (!IsShown)
                return false;
            var order = OrderOf(Scene);
            for (var i = order.Count - 1; i >= 0; i--)
                if (order[i].IsShown)
                    return order[i] == this;
            return false;
        }
    }

    /// <summary>Whether any dialog of <paramref name="scene"/> is shown.</summary>
    public static bool AnyShown(Scene scene)
    {
        var order = OrderOf(scene);
        for (var i = 0; i < order.Count; i++)
            if (order[i].IsShown)
                return true;
        return false;
    }

    public void Open()
    {
        closing = false;
        SceneObject.SetActive(true);
        PutOnTop();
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

    // Also dialogs shown by switching their object on count, in the order they came.
    protected override void OnEnable()
    {
        if (!OrderOf(Scene).Contains(this))
            OrderOf(Scene).Add(this);
    }

    protected override void Update()
    {
        if (Back is { } back && BackKey.TakeForDialog(this))
            back();
    }

    protected override void OnDisable()
    {
        closing = false;
        OrderOf(Scene).Remove(this);
    }

    private void PutOnTop()
    {
        var order = OrderOf(Scene);
        order.Remove(this);
        order.Add(this);
    }

    private static List<DialogBox> OrderOf(Scene scene) => openOrder.GetValue(scene, static _ => new List<DialogBox>(8));
}
