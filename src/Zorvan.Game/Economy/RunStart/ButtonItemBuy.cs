using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Economy.RunStart;

/// <summary>
/// A run-start item button: spends one head start or score booster from stock, saved at once, starts it on the hero
/// as a bought item, and closes when the stock runs out. The head start also ends the tutorial at its last step.
/// </summary>
public sealed class ButtonItemBuy : Component
{
    /// <summary>The tutorial step that asks for the head start, and the step after it.</summary>
    private const int guideAsksHeadStart = 5, guideDone = 6;
    /// <summary>Seconds before the tutorial panel gives way to the mission panels.</summary>
    private const float guideEndDelay = 1f;
    /// <summary>Seconds the closing animation runs before the button goes.</summary>
    private const float closeSeconds = 0.2f;

    public string codeItem = "";

    /// <summary>The button has closed while the tutorial's end, which is its own timer, was still to come.</summary>
    private bool removeAfterGuide;

    /// <summary>
    /// Makes a freshly placed run-start <paramref name="button"/> spend <paramref name="codeItem"/> when pressed, and
    /// fall into place when the other button goes; a button kept from before is made as new again.
    /// </summary>
    public static void AttachTo(SceneObject button, string codeItem)
    {
        var press = button.GetComponent<Button>();
        if (button.GetComponent<ButtonItemBuy>() is not { } item)
        {
            item = button.AddComponent<ButtonItemBuy>();
            press?.Clicked += item.ClickButton;
        }
        item.codeItem = codeItem;
        item.removeAfterGuide = false;
        press?.Interactable = true;
        if (button.GetComponent<StackedButtonFall>() is { } fall)
            fall.Settle();
        else
            button.AddComponent<StackedButtonFall>();
    }

    public void ClickButton()
    {
        if (Modules.statusGame != StatusGame.play)
            return;
        switch (codeItem)
        {
            case PageMainGame.codeHeadStart:
                UseHeadStart();
                break;
            case PageMainGame.codeScoreBooster:
                UseScoreBooster();
                break;
        }
    }

    private void UseHeadStart()
    {
        if (!Modules.allowUseHoverbike)
            return;
        if (Modules.gameGuide)
        {
            if (Modules.stepGuide != guideAsksHeadStart)
                return;
            FinishGuide();
        }
        if (Modules.totalHeadStart < 1)
            return;
        Modules.totalHeadStart -= 1;
        Modules.SaveHeadStart();
        Spend(TypeItems.hoverbike, ref Modules.totalHeadStart);
    }

    private void UseScoreBooster()
    {
        if (Modules.gameGuide || Modules.totalScoreBooster < 1)
            return;
        Modules.totalScoreBooster -= 1;
        Modules.SaveScoreBooster();
        Spend(TypeItems.scoreBooster, ref Modules.totalScoreBooster);
    }

    // The count is already saved; the button shows it, the hero gets the item, and an empty stock closes the button.
    private void Spend(TypeItems item, ref int stock)
    {
        SetNumber(stock);
        if (Modules.mainCharacter?.GetComponent<HeroController>() is { } hero)
            hero.RunFunctionItem(item, hero.Transform.Position.X, true);
        if (stock > 0)
            return;
        stock = 0;
        Close();
    }

    private void FinishGuide()
    {
        Modules.stepGuide = guideDone;
        if (Modules.panelGameGuide is { } guide)
        {
            TextKeyLabel.Switch(guide.Find("TextGuide")?.GetComponent<Text>(), TextKey.playBeginMove);
            guide.Find("IconItemBuy")?.GetComponent<Image>()?.Enabled = false;
        }
        Modules.gameGuide = false;
        Modules.SaveGameGuide();
        Invoke(RemoveGuide, guideEndDelay);
    }

    /// <summary>The tutorial panel goes and the run's mission and challenge panels come.</summary>
    public void RemoveGuide()
    {
        Modules.panelGameGuide?.SetActive(false);
        Modules.containMainGame?.GetComponent<PageMainGame>()?.ShowMissionsChallenge();
        if (removeAfterGuide)
            Modules.PutRunStartButtonAside(SceneObject);
    }

    private void SetNumber(int count)
    {
        if (SceneObject.Find("Number")?.GetComponent<Text>() is { } number)
            number.SetNumber(Math.Max(0, count));
    }

    // Further taps are dead while it shrinks; the other button drops into the freed place.
    private void Close()
    {
        SceneObject.GetComponent<Button>()?.Interactable = false;
        SceneObject.GetComponent<Animator>()?.SetTrigger(DialogBox.TriggerClose);
        AddForeDown();
        Invoke(Remove, closeSeconds);
    }

    // Putting the button aside cancels its timers; when the last head start ended the tutorial, the tutorial's end
    // is one of them, so the closed button stays (shrunk, dead to taps) until that has run.
    private void Remove()
    {
        if (IsInvoking(nameof(RemoveGuide)))
            removeAfterGuide = true;
        else
            Modules.PutRunStartButtonAside(SceneObject);
    }

    /// <summary>Pushes every other run-start button down so the one left falls into the freed place.</summary>
    public void AddForeDown()
    {
        if (Modules.containButtonBuy is not { } container)
            return;
        var buttons = container.Children;
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].GetComponent<ButtonItemBuy>() is not { } other || other.codeItem == codeItem)
                continue;
            buttons[i].GetComponent<StackedButtonFall>()?.Push();
        }
    }
}
