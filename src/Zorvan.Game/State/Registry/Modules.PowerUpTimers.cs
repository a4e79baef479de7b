using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.State.Registry;

// Durations of the timed power-ups and their timer panels in the HUD.
public static partial class Modules
{
    /// <summary>Physics step length (seconds) assumed when no scene is running.</summary>
    private const float defaultStepSeconds = 0.02f;
    /// <summary>Share of a step below which a quotient counts as whole: 5 s of 0.02 s steps is 250 steps, not 251.</summary>
    private const double wholeStepTolerance = 1e-4;

    private static readonly List<int> usedSlots = [];
    // Panels that closed, kept to show the next power-up.
    private static readonly SpareCopies timerPanels = new();

    /// <summary>Takes a closed timer panel out of the HUD and keeps it for the next power-up.</summary>
    public static void PutPanelAside(SceneObject panel) => timerPanels.PutAside(panel);

    /// <summary>Shortest and longest duration (seconds) of <paramref name="item"/> at its upgrade level; any other item times as the hoverboard.</summary>
    public static Vector2 GetTimeItemUse(TypeItems item)
    {
        var (pair, level) = item switch
        {
            TypeItems.sneaker => (timeUsePower, levelUpgradePower),
            TypeItems.magnet => (timeUseMagnet, levelUpgradeMagnet),
            TypeItems.jetpack => (timeUseRocket, levelUpgradeRocket),
            TypeItems.xpoint => (timeUseXPoint, levelUpgradeXPoint),
            TypeItems.hoverbike => (timeUseCable, levelUpgradeCable),
            _ => (timeUseSkis, levelUpgradeSkis),
        };
        var added = level * timeAddPerLevel;
        return new Vector2(pair.X + added, pair.Y + added);
    }

    /// <summary>Physics steps that cover <paramref name="seconds"/> with the running scene's step length.</summary>
    public static int SecondsToTimePerFrame(int seconds) =>
        SecondsToTimePerFrame(seconds, Scene.Current?.Time.FixedDeltaTime ?? defaultStepSeconds);

    /// <summary>Physics steps of <paramref name="stepSeconds"/> that cover <paramref name="seconds"/> (rounded up).</summary>
    public static int SecondsToTimePerFrame(int seconds, float stepSeconds) =>
        (int)Math.Ceiling(seconds / (double)stepSeconds - wholeStepTolerance);

    /// <summary>The live timer panel of <paramref name="item"/>, if there is one (a closing panel still counts).</summary>
    public static PanelShowUseItem? GetPanelShowItem(TypeItems item)
    {
        if (containMesItems is null)
            return null;
        var children = containMesItems.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GetComponent<PanelShowUseItem>() is { IsGone: false } panel && panel.codeItemNow == item)
                return panel;
        return null;
    }

    /// <summary>
    /// Shows the timer panel of <paramref name="codeItem"/> with <paramref name="icon"/>, or restarts its time when it
    /// is already shown. New panels take the lowest free slot; while run-start items are owned only the right column is used.
    /// </summary>
    public static void SetPanelShowItem(TypeItems codeItem, Sprite? icon)
    {
        if (GetPanelShowItem(codeItem) is { } shown)
        {
            if (shown.SceneObject.GetComponent<Animator>() is { } opened)
            {
                opened.ResetTrigger(PanelShowUseItem.openTrigger);
                opened.ResetTrigger(PanelShowUseItem.closeTrigger);
                opened.SetTrigger(PanelShowUseItem.openTrigger);
            }
            shown.ResetTime(GetTimeItemUse(codeItem));
            return;
        }
        if (containMesItems is not { } container)
            return;
        var slot = FreePanelSlot(container, totalHeadStart != 0 || totalScoreBooster != 0);
        if ((PanelSlots.IsLeft(slot) ? panelShowEatItemsLeft : panelShowEatItemsRight) is not { } template)
            return;
        var copy = timerPanels.Take(template, container, out var reused);
        copy.Transform.LocalPosition = PanelSlots.PointOf(slot);
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.SetActive(true);
        var panel = reused ? copy.GetComponent<PanelShowUseItem>()! : copy.AddComponent<PanelShowUseItem>();
        panel.Open(slot, codeItem);
        panel.ResetTime(GetTimeItemUse(codeItem));
        if (copy.Find(PanelShowUseItem.iconChild)?.GetComponent<Image>() is { } iconImage)
            iconImage.Sprite = icon;
        if (copy.Find(PanelShowUseItem.barChild)?.GetComponent<Image>() is { } bar)
            bar.FillAmount = 1f;
        if (copy.Find(PanelShowUseItem.numberChild)?.GetComponent<Text>() is { } number)
        {
            if (codeItem == TypeItems.hoverboard)
                number.SetNumber(totalSkis - 1);
            else
                number.Content = "";
        }
        copy.GetComponent<Animator>()?.SetTrigger(PanelShowUseItem.openTrigger);
    }

    /// <summary>The lowest slot no panel holds (odd only with <paramref name="rightOnly"/>).</summary>
    private static int FreePanelSlot(SceneObject container, bool rightOnly)
    {
        usedSlots.Clear();
        var children = container.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GetComponent<PanelShowUseItem>() is { IsGone: false } panel)
                usedSlots.Add(panel.numberSlot);
        var step = rightOnly ? 2 : 1;
        var slot = rightOnly ? 1 : 0;
        while (usedSlots.Contains(slot))
            slot += step;
        return slot;
    }
}
