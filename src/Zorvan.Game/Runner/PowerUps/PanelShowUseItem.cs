using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Runner.PowerUps;

/// <summary>
/// A timer panel in the HUD and the clock of one power-up: its bar shrinks step by step, and when it runs out the
/// panel closes and tells the hero to drop the item. Panels of a column rest on top of each other; when one below
/// goes, the ones above slide down into its place.
/// </summary>
public sealed class PanelShowUseItem : Component
{
    public const string iconChild = "Icon", barChild = "RunTime", numberChild = "Number";
    public const string openTrigger = "TriOpen", closeTrigger = "TriClose";
    /// <summary>Seconds the close animation plays before the panel goes.</summary>
    private const float closeSeconds = 0.3f;
    /// <summary>Canvas units above its rest a new panel drops from, and the seconds of every slide into place.</summary>
    private const float dropHeight = 40f, slideSeconds = 0.2f;

    /// <summary>Even slots form the left column, odd slots the right.</summary>
    public int numberSlot;
    public TypeItems codeItemNow = TypeItems.coin;
    /// <summary>Shortest and longest duration in seconds.</summary>
    public Vector2 timeUseItem;
    /// <summary>Duration and steps counted so far, in physics steps.</summary>
    public int totalTime, runTimeCool;
    public Image? imgProgressBar;
    /// <summary>Whether closing the panel also drops the power-up.</summary>
    public bool handleContent = true;

    private Animator? animator;
    private Action? destroyPanel;
    private bool closing, gone, timed;
    private float slideFromY, slideElapsed = slideSeconds;

    /// <summary>Closed for good: destroyed or about to be, no longer counted among the panels.</summary>
    public bool IsGone => gone || IsDestroyed;

    public bool IsClosing => closing;

    /// <summary>Height in the container where the panel's slot rests.</summary>
    public float RestY => PanelSlots.RestY(numberSlot);

    protected override void Awake()
    {
        animator = SceneObject.GetComponent<Animator>();
        destroyPanel = DestroyPanel;
    }

    protected override void Start()
    {
        // A panel timed when it was made keeps that time, and a close asked for since then.
        if (!timed)
            ResetTime(timeUseItem);
        imgProgressBar = SceneObject.Find(barChild)?.GetComponent<Image>();
    }

    /// <summary>Shows the panel in <paramref name="slot"/> for <paramref name="item"/>, new or put aside by an earlier close; it drops into place.</summary>
    public void Open(int slot, TypeItems item)
    {
        numberSlot = slot;
        codeItemNow = item;
        gone = closing = timed = false;
        handleContent = true;
        Drop(RestY + dropHeight);
    }

    /// <summary>Starts the time again with a new whole-second duration drawn from <paramref name="newTime"/>.</summary>
    public void ResetTime(Vector2 newTime)
    {
        timeUseItem = newTime;
        totalTime = Modules.SecondsToTimePerFrame(VectorMath.RoundToInt(Scene.Random.Range(newTime.X, newTime.Y)), Time.FixedDeltaTime);
        runTimeCool = 0;
        timed = true;
        // A panel taken again while it was closing times the new item: its close and the drop it owed are off.
        if (closing)
        {
            closing = false;
            CancelInvoke(nameof(DestroyPanel));
        }
        handleContent = true;
    }

    /// <summary>Closes the panel on its next step; with <paramref name="handleContentInput"/> the item is dropped too.</summary>
    public void RemovePanel(bool handleContentInput)
    {
        handleContent = handleContentInput;
        runTimeCool = totalTime;
    }

    protected override void FixedUpdate()
    {
        if (gone)
            return;
        // The crash has already ended everything: go without dropping the item.
        if (Modules.statusGame == StatusGame.over)
        {
            Vanish();
            return;
        }
        if (runTimeCool >= totalTime)
        {
            SetBar(0f);
            if (!closing)
            {
                closing = true;
                animator?.SetTrigger(closeTrigger);
                Invoke(destroyPanel!, closeSeconds);
            }
            return;
        }
        if (CountsNow())
            runTimeCool += 1;
        SetBar((totalTime - runTimeCool) / (float)totalTime);
    }

    protected override void Update()
    {
        if (slideElapsed >= slideSeconds)
            return;
        slideElapsed = Math.Min(slideElapsed + Time.DeltaTime, slideSeconds);
        var t = slideElapsed / slideSeconds;
        var eased = 1f - (1f - t) * (1f - t);
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Y = VectorMath.Lerp(slideFromY, RestY, eased) };
    }

    /// <summary>Drops the item it times (if it owes that), lets the panels above in its column slide down, and goes.</summary>
    private void DestroyPanel()
    {
        if (handleContent)
            DropItem();
        if (SceneObject.Parent is { } container)
        {
            var children = container.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].GetComponent<PanelShowUseItem>() is not { IsGone: false } other || other == this)
                    continue;
                if (!PanelSlots.SameColumn(other.numberSlot, numberSlot) || other.numberSlot <= numberSlot)
                    continue;
                other.numberSlot -= 2;
                other.Drop(other.Transform.LocalPosition.Y);
            }
        }
        Vanish();
    }

    // Flights need no call: they end at the top once their panel is gone.
    private void DropItem()
    {
        if (Modules.mainCharacter?.GetComponent<HeroController>() is not { } hero)
            return;
        switch (codeItemNow)
        {
            case TypeItems.sneaker:
                hero.RemovePowerItem();
                break;
            case TypeItems.magnet:
                hero.RemoveMagnetItem(true);
                break;
            case TypeItems.xpoint:
                hero.RemoveXPointItem();
                break;
            case TypeItems.hoverboard:
                hero.RemoveSkisItem(true);
                break;
        }
    }

    // Jetpack and hoverbike time their flight; the others pause while flying or outside play.
    private bool CountsNow() =>
        codeItemNow is TypeItems.jetpack or TypeItems.hoverbike
        || (!(Modules.useRocket || Modules.useJumper || Modules.useCable) && Modules.statusGame == StatusGame.play);

    private void Drop(float fromY)
    {
        slideFromY = fromY;
        slideElapsed = 0f;
    }

    private void SetBar(float fill)
    {
        if (imgProgressBar is not null)
            imgProgressBar.FillAmount = fill;
    }

    // Put aside rather than destroyed: the next power-up's panel is this one again.
    private void Vanish()
    {
        gone = true;
        CancelInvoke();
        Modules.PutPanelAside(SceneObject);
    }
}
