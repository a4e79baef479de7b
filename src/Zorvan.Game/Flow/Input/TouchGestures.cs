using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Input;

/// <summary>
/// Turns touches (or mouse drags) on the run's touch area into hero commands: a swipe past the threshold moves the
/// hero once per touch, a second tap close to the first within a quarter of a second starts the hoverboard.
/// Thresholds are in reference pixels of the 480 × 800 layout, scaled to the window, and follow the sensitivity.
/// While the game is paused every touch is released and new ones are ignored.
/// </summary>
public sealed class TouchGestures : Component
{
    public const string SwipeNone = "", SwipeLeft = "left", SwipeRight = "right", SwipeUp = "up", SwipeDown = "down";

    /// <summary>Seconds after a tap during which a second tap nearby is a double tap.</summary>
    public const float DoubleTapSeconds = 0.25f;
    /// <summary>How far apart, in reference pixels, the two taps of a double tap may be.</summary>
    public const float DoubleTapReach = 10f;

    private static readonly Vector2 noTap = new(-1000f, -1000f);

    public Vector2 startPos;
    public Vector2 oldTap = noTap;
    /// <summary>Swipe thresholds in reference pixels, horizontal and vertical.</summary>
    public float minSwipeDistX = 50f, minSwipeDistY = 50f;
    /// <summary>The thresholds at sensitivity 50: the values set on the object, taken when it wakes.</summary>
    public float originSwipeDistX = 50f, originSwipeDistY = 50f;
    public bool firstSwipe;
    public string oldSwipe = SwipeNone;

    private InputState? input;

    /// <summary>Where the commands go (the hero of the run); none sends nothing.</summary>
    public IHeroCommands? Commands { get; set; }

    /// <summary>Listens to <paramref name="area"/>'s down, held and up.</summary>
    public void BindTo(TouchArea area)
    {
        area.Down += OnDown;
        area.Held += OnHeld;
        area.Up += OnUp;
    }

    public void InputButtonDown()
    {
        var p = PointerPosition;
        var limit = ScreenWidth / Modules.KTCScenes.X * DoubleTapReach;
        if (Vector2.Distance(oldTap, p) > limit)
        {
            oldTap = p;
            Invoke(ResetDoubleTap, DoubleTapSeconds);
        }
        else
        {
            Commands?.UseSkis();
            oldTap = noTap;
        }
        startPos = p;
        firstSwipe = true;
    }

    public void InputButtonStay()
    {
        if (!firstSwipe)
            return;
        var p = PointerPosition;
        var dx = MathF.Abs(p.X - startPos.X);
        var dy = MathF.Abs(p.Y - startPos.Y);
        var same = oldSwipe == SwipeNone;
        if (dx > dy)
        {
            if (dx <= minSwipeDistX * ScreenWidth / Modules.KTCScenes.X)
                return;
            if (p.X > startPos.X)
            {
                oldSwipe = SwipeRight;
                Commands?.MoveRight(same);
            }
            else
            {
                oldSwipe = SwipeLeft;
                Commands?.MoveLeft(same);
            }
        }
        else
        {
            if (dy <= minSwipeDistY * ScreenHeight / Modules.KTCScenes.Y)
                return;
            if (p.Y > startPos.Y)
            {
                oldSwipe = SwipeUp;
                Commands?.MoveUp(same);
            }
            else
            {
                oldSwipe = SwipeDown;
                Commands?.MoveDown(same);
            }
        }
        firstSwipe = false;
    }

    public void InputButtonUp()
    {
        oldSwipe = SwipeNone;
        firstSwipe = false;
    }

    public void ResetDoubleTap() => oldTap = noTap;

    /// <summary>Moves the thresholds by the sensitivity offset (reference pixels) from their base values.</summary>
    public void ApplySensitivityOffset(float offset)
    {
        minSwipeDistX = originSwipeDistX + offset;
        minSwipeDistY = originSwipeDistY + offset;
    }

    protected override void Awake()
    {
        input = InputState.For(Scene);
        originSwipeDistX = minSwipeDistX;
        originSwipeDistY = minSwipeDistY;
        Modules.touchGestures = this;
        Modules.UpdateValueSensitivity();
    }

    protected override void Update()
    {
        // A swipe begun before a pause must not fire after it.
        if (Paused)
            InputButtonUp();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Modules.touchGestures, this))
            Modules.touchGestures = null;
    }

    private bool Paused => Time.TimeScale == 0f;

    private Vector2 PointerPosition => input?.PointerPosition ?? Vector2.Zero;

    private float ScreenWidth => input?.ScreenWidth ?? Modules.KTCScenes.X;

    private float ScreenHeight => input?.ScreenHeight ?? Modules.KTCScenes.Y;

    private void OnDown(PointerEvent pointer)
    {
        if (!Paused)
            InputButtonDown();
    }

    private void OnHeld(PointerEvent pointer)
    {
        if (!Paused)
            InputButtonStay();
    }

    private void OnUp(PointerEvent pointer) => InputButtonUp();
}
