using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Economy.RunStart;

namespace Zorvan.Game.State.Registry;

// The run-start item buttons: a button done with is switched off and kept, and the next run's buttons (or those a
// reward in a run brings) are those again, as they were made.
public static partial class Modules
{
    private static readonly SpareCopies runStartButtons = new();

    /// <summary>
    /// A button copied from <paramref name="template"/> under <paramref name="parent"/>, switched off; one kept from
    /// before (<paramref name="reused"/>) has its padlock as the template has it, as a new copy would.
    /// </summary>
    public static SceneObject TakeRunStartButton(SceneObject template, SceneObject parent, out bool reused)
    {
        var button = runStartButtons.Take(template, parent, out reused);
        if (reused && template.Find(lockChild) is { } made && button.Find(lockChild) is { } padlock)
        {
            if (made.GetComponent<Image>() is { } madeImage && padlock.GetComponent<Image>() is { } image)
                image.Enabled = madeImage.Enabled;
            for (var i = 0; i < padlock.Children.Count && i < made.Children.Count; i++)
                padlock.Children[i].SetActive(made.Children[i].ActiveSelf);
        }
        return button;
    }

    /// <summary>Buttons a run shows at most: one per run-start item.</summary>
    private const int runStartItems = 2;

    /// <summary>
    /// Makes as many buttons as a run shows now, ready to spend an item and woken once (their parts set up), so that
    /// none is copied or set up in play.
    /// </summary>
    public static void PrepareRunStartButtons(SceneObject template)
    {
        var made = new SceneObject[runStartItems];
        for (var i = 0; i < made.Length; i++)
        {
            made[i] = runStartButtons.Take(template, null, out _);
            ButtonItemBuy.AttachTo(made[i], "");
            made[i].SetActive(true);
        }
        foreach (var button in made)
            runStartButtons.PutAside(button);
    }

    /// <summary>Takes <paramref name="button"/> away and keeps it; as when it was destroyed, its timed calls end.</summary>
    public static void PutRunStartButtonAside(SceneObject button)
    {
        button.GetComponent<ButtonItemBuy>()?.CancelInvoke();
        runStartButtons.PutAside(button);
    }

    /// <summary>Takes every run-start button away and keeps them.</summary>
    public static void PutRunStartButtonsAside()
    {
        if (containButtonBuy is not { } container)
            return;
        for (var i = container.Children.Count - 1; i >= 0; i--)
            PutRunStartButtonAside(container.Children[i]);
    }
}
