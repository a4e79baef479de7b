using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Economy.RunStart;

/// <summary>
/// The tap area of an expandable row in a scrolling list: a tap grows the row to show its details over a few
/// physics steps and shrinks any other open row. While a row opens the list stops drifting, and a row opened near
/// the bottom can pull the list up with it. Rows sit at "AllElements"/"ButDown" under each child of the list.
/// </summary>
public sealed class ButtonDownItem : Component
{
    public SceneObject? listItems;
    public float minHeightItem = 80f;
    public float maxHeightItem = 160f;
    /// <summary>Physics steps an opening or closing takes.</summary>
    public int timeRun = 10;
    public bool statusOpen;
    /// <summary>The list's content panel, moved up while a row near the bottom opens.</summary>
    public SceneObject? objParent;
    public ScrollView? myScrollrect;
    /// <summary>Presses below this height (canvas units from the bottom) pull the list up; −1 never does.</summary>
    public float pointWorld = -1f;
    public float originDeceler;
    public bool originInertia = true;
    /// <summary>The row this tap area sizes: its grandparent.</summary>
    public RectTransform? layoutEdit;
    public float stepRun;
    public bool mesRun;
    public int runTime;
    public int typeRun = 1;
    public bool pullUp;

    private InputState? input;

    protected override void Awake() => input = InputState.For(Scene);

    protected override void Start()
    {
        if (myScrollrect is { } scroll)
        {
            originInertia = scroll.Inertia;
            originDeceler = scroll.DecelerationRate;
        }
        stepRun = (maxHeightItem - minHeightItem) / timeRun;
        if (SceneObject.Parent?.Parent is { } row)
            layoutEdit = RectTransform.Of(row);
    }

    public void ButtonClick()
    {
        if (statusOpen)
        {
            if (!mesRun)
                StartClosing();
            return;
        }
        ButtonDown();
    }

    public void ButtonDown()
    {
        if (mesRun)
            return;
        typeRun = 1;
        runTime = 0;
        mesRun = true;
        if (myScrollrect is { } scroll)
        {
            scroll.Inertia = false;
            scroll.DecelerationRate = 0f;
        }
        pullUp = input is { } state && state.CanvasPointerPosition.Y < pointWorld;
        CloseOtherRows();
    }

    public void ButtonUp()
    {
        if (!mesRun)
            StartClosing();
    }

    private void StartClosing()
    {
        typeRun = -1;
        runTime = 0;
        mesRun = true;
    }

    private void CloseOtherRows()
    {
        if (listItems is null)
            return;
        var rows = listItems.Children;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Find("AllElements")?.Find("ButDown")?.GetComponent<ButtonDownItem>() is not { } other || other == this)
                continue;
            if (other.statusOpen && !other.mesRun)
                other.StartClosing();
        }
    }

    protected override void FixedUpdate()
    {
        if (!mesRun || layoutEdit is not { } row)
            return;
        if (runTime < timeRun)
        {
            runTime++;
            var size = row.SizeDelta;
            row.SizeDelta = new Vector2(size.X, size.Y + typeRun * stepRun);
            if (objParent is { } content && !statusOpen && pullUp)
            {
                var panel = RectTransform.Of(content);
                panel.AnchoredPosition = new Vector2(0f, panel.AnchoredPosition.Y + typeRun * stepRun);
            }
            return;
        }
        // The end lands exactly on the open or closed height, whatever the steps added up to.
        if (typeRun > 0)
        {
            row.SizeDelta = new Vector2(row.SizeDelta.X, maxHeightItem);
            statusOpen = true;
            if (myScrollrect is { } scroll)
            {
                scroll.Inertia = originInertia;
                scroll.DecelerationRate = originDeceler;
            }
        }
        else
        {
            row.SizeDelta = new Vector2(row.SizeDelta.X, minHeightItem);
            statusOpen = false;
        }
        mesRun = false;
        pullUp = false;
    }
}
