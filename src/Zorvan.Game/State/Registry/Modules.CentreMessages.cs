/*
 * Fills in and plays the two large run messages, each on its own panel. Both paths turn the panel
 * on, collect its texts into one shared list, set wording and colour by position in that list,
 * then start the panel's animation state. A missing panel ends the call early, while missing texts
 * or a missing animation only drop that part. The verdict path also pays the win bonus into the
 * saved coins, so calling it twice pays twice.
 */
using System.Globalization;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.State.Registry;

// The big messages across the middle of the run: the bonus road turning, and the verdict of an online race.
public static partial class Modules
{
    public const string stateBonusRoadMessage = "TextEffectBonusRoadRun";
    public const string stateWinLoseMessage = "TextEffectWinLoseRun";
    private static readonly Color messageGreen = new(0f, 1f, 0f);
    private static readonly Color messageRed = new(1f, 0f, 0f);
    private static readonly Color messageOrange = new(1f, 0.59f, 0f);
    /// <summary>
    /// Holds the texts of the latest panel read; the next MessageTexts call overwrites it, so a
    /// caller must finish with the list before another message is prepared.
    /// </summary>
    private static readonly List<Text> messageTexts = new(3);

    // A shown win or loss is never replaced by a bonus-road message.
    static partial void ShowBonusRoadMessage(TypeMessage typeMessage)
    {
        if (panelTextEffectBonus is not { } panel)
            return;
        // Both conditions count: once the panel is inactive, a remembered win or loss no longer
        // blocks a new message.
        if (panel.ActiveSelf && oldTypeMessage is TypeMessage.win or TypeMessage.lose)
            return;
        panel.SetActive(true);
        var (color, upper, lower) = typeMessage switch
        {
            TypeMessage.win => (messageGreen, TextKey.playWinTop, TextKey.playWinDown),
            TypeMessage.lose => (messageRed, TextKey.playLoseTop, TextKey.playLoseDown),
            _ => (messageOrange, TextKey.playBonus, TextKey.playRoad),
        };
        var texts = MessageTexts(panel);
        SetMessageText(texts, 0, color, upper);
        SetMessageText(texts, 1, color, lower);
        PlayMessage(panel, stateBonusRoadMessage);
        oldTypeMessage = typeMessage;
    }

    /// <summary>The verdict of an online race, with the win bonus (<paramref name="valueBonus"/> coins) when there is one.</summary>
    public static void ShowMessageWinLose(TypeMessage typeMessage, string textTitle, int valueBonus)
    {
        if (panelTextEffectWinLose is not { } panel)
            return;
        panel.SetActive(true);
        var texts = MessageTexts(panel);
        if (typeMessage == TypeMessage.lose)
            SetMessageText(texts, 0, messageRed, TextKey.playYouLose);
        else if (typeMessage == TypeMessage.win)
            SetMessageText(texts, 0, messageGreen, TextKey.playYouWin);
        // The bonus needs both a title and at least one coin: an empty title with 500 coins shows
        // nothing extra and pays nothing.
        var withBonus = textTitle.Length > 0 && valueBonus >= 1;
        if (texts.Count > 2)
        {
            texts[1].SceneObject.SetActive(withBonus);
            texts[2].SceneObject.SetActive(withBonus);
            if (withBonus)
            {
                var font = LanguageFonts.FontA(indexLanguage);
                texts[1].Font = texts[2].Font = font;
                texts[1].Content = textTitle;
                texts[2].Content = "+" + valueBonus.ToString(CultureInfo.InvariantCulture) + " " + AllLanguages.GetText(TextKey.playCoins, indexLanguage);
            }
        }
        // Kept outside the label check, so a panel with fewer than three texts still pays the
        // coins.
        if (withBonus)
        {
            totalCoin += valueBonus;
            SaveCoin();
        }
        PlayMessage(panel, stateWinLoseMessage);
    }

    // The panel's second child holds the message's texts, in order; read into one list kept for every message.
    private static List<Text> MessageTexts(SceneObject panel)
    {
        var texts = messageTexts;
        texts.Clear();
        if (panel.Children.Count < 2)
            return texts;
        var holder = panel.Children[1].Children;
        // Children without a Text are skipped, so indexes count texts, not children: picture,
        // text, text puts the second child at index 0.
        for (var i = 0; i < holder.Count; i++)
            if (holder[i].GetComponent<Text>() is { } text)
                texts.Add(text);
        return texts;
    }

    private static void SetMessageText(List<Text> texts, int index, Color color, string key)
    {
        // A panel with too few texts loses that line instead of throwing.
        if (index >= texts.Count)
            return;
        TextGradient.SetEndColor(texts[index], color);
        TextKeyLabel.Switch(texts[index], key);
    }

    private static void PlayMessage(SceneObject panel, string state)
    {
        // An absent state leaves the message displayed without starting an animation.
        if (panel.GetComponent<Animator>() is { Controller: { } controller } animator && controller.IndexOf(state) >= 0)
            animator.Play(state);
    }
}
