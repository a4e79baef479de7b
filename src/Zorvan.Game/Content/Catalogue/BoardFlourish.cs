using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.Hoverboard;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>
/// A board's idle flourish: now and then, while it is ridden, the deck gives a quick shimmy (a roll and a swing of the
/// nose to each side, with a small lift) and settles back under the rider's feet.
/// </summary>
public static class BoardFlourish
{
    /// <summary>The child of a board template that holds its pieces.</summary>
    public const string ModelPath = "Model";
    public const string Trigger = "TriPlay";
    public const string FlourishState = "Flourish";
    /// <summary>Seconds the shimmy lasts.</summary>
    private const float seconds = 0.5f;
    /// <summary>The shimmy's roll and swing of the nose (degrees) and its lift (world units).</summary>
    private const float roll = 10f, swing = 8f, lift = 0.06f;

    private static readonly Lazy<AnimatorController> controller = new(Build);

    /// <summary>Gives the board template <paramref name="board"/> its flourish.</summary>
    public static void Attach(SceneObject board)
    {
        var animator = board.AddComponent<Animator>();
        animator.Controller = controller.Value;
        var flourish = board.AddComponent<CallAniRandom>();
        flourish.myAnimator = animator;
        flourish.nameTrigger = Trigger;
    }

    private static AnimatorController Build()
    {
        var rest = new ClipBuilder("BoardRest", 0f)
            .Move(ModelPath, (0f, (0f, 0f, 0f)))
            .Rotate(ModelPath, (0f, (0f, 0f, 0f)))
            .Build();
        var shimmy = new ClipBuilder("BoardShimmy", seconds)
            .Eased(Ease.InOut)
            .Move(ModelPath, (0f, (0f, 0f, 0f)), (seconds * 0.5f, (0f, lift, 0f)), (seconds, (0f, 0f, 0f)))
            .Rotate(ModelPath, (0f, (0f, 0f, 0f)), (seconds * 0.25f, (0f, swing, roll)), (seconds * 0.75f, (0f, -swing, -roll)), (seconds, (0f, 0f, 0f)))
            .Build();
        return new AnimatorController("BoardFlourish")
            .State("Rest", rest)
            .State(FlourishState, shimmy, next: "Rest")
            .OnTrigger(Trigger, FlourishState);
    }
}
