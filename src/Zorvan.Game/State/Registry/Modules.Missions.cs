using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.State.Registry;

// The accepted mission and challenge as every run starts, and their HUD panels.
public static partial class Modules
{
    /// <summary>Colour of a challenge letter already collected.</summary>
    public static readonly Color letterCollected = new(1f, 0.922f, 0.016f);
    /// <summary>Colour of a challenge letter still to collect.</summary>
    public static readonly Color letterMissing = new(0f, 40f / 255f, 70f / 255f);

    static partial void ResetMissionsAndChallenge()
    {
        ResetMissions();
        ResetChallenge();
    }

    /// <summary>Reads the accepted mission's numbers and clears the run's count.</summary>
    public static void ResetMissions()
    {
        runItemMissions = 0;
        if (dataMissionsUse.Length == 0)
            return;
        if (MissionRecord.Parse(dataMissionsUse) is not { } mission)
        {
            // A saved record that no longer reads cannot be played; it is dropped so the dialog offers a new one.
            dataMissionsUse = "";
            SaveDataMissions();
            return;
        }
        indexItemMissions = mission.ItemKind;
        totalItemMissions = mission.ItemCount;
        indexBonusMissions = mission.RewardKind;
        totalBonusMissions = mission.RewardAmount;
    }

    /// <summary>Spells the accepted challenge's word into letters, clears the run's letters and draws the reward.</summary>
    public static void ResetChallenge()
    {
        listTextColect.Clear();
        if (dataChallengeUse.Length == 0)
            return;
        if (ChallengeRecord.Parse(dataChallengeUse) is not { } challenge)
        {
            dataChallengeUse = "";
            SaveDataChallenge();
            return;
        }
        listTextRequire.Clear();
        var word = challenge.Word;
        for (var i = 0; i < word.Length; i++)
            listTextRequire.Add(word[i].ToString());
        indexBonusChallenge = challenge.RewardKind;
        var random = Scene.Current?.Random;
        totalBonusChallenge = random is null ? challenge.RewardMin : random.Range(challenge.RewardMin, challenge.RewardMax);
    }

    /// <summary>The mission panel: the item's icon and "collected/required".</summary>
    public static void UpdateValueMissions()
    {
        if (panelMissions is not { } panel)
            return;
        if (panel.Find("IconMissions")?.GetComponent<Image>() is { } icon)
            icon.Sprite = MissionIcon(indexItemMissions);
        // The panel is refreshed before it is shown at run start, so the count is looked for in hidden objects too.
        if (panel.Find("TextMissions")?.GetComponentInChildren<Text>(includeInactive: true) is { } count)
        {
            // In the face of the language now chosen, not the one the game started in.
            count.Font = AllLanguages.FontA(indexLanguage);
            count.Content = runItemMissions.ToString(CultureInfo.InvariantCulture) + "/" + totalItemMissions.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The challenge panel: one label per letter of the word, the collected ones in yellow.</summary>
    public static void UpdateValueChallenge()
    {
        if (panelChallenge?.Find("Content") is not { } content || content.Find("Text") is not { } template)
            return;
        var children = content.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] == template)
                continue;
            // Hidden at once so a layout never counts a letter that is on its way out.
            children[i].SetActive(false);
            content.Scene.Destroy(children[i]);
        }
        for (var i = 0; i < listTextRequire.Count; i++)
        {
            var letter = i == 0 ? template : content.Scene.Instantiate(template, content);
            letter.SetActive(true);
            if (letter.GetComponent<Text>() is not { } label)
                continue;
            label.Content = listTextRequire[i];
            label.Color = i < listTextColect.Count ? letterCollected : letterMissing;
        }
        template.SetActive(listTextRequire.Count > 0);
        CentreLetterRow(content, template);
    }

    // The row is as wide as its letters and stands in the middle of the banner, whatever the word's length.
    private static void CentreLetterRow(SceneObject content, SceneObject template)
    {
        if (content.GetComponent<HorizontalLayout>() is not { } row || template.GetComponent<RectTransform>() is not { } letter)
            return;
        var count = listTextRequire.Count;
        var width = count * letter.SizeDelta.X + Math.Max(0, count - 1) * row.Spacing;
        var box = RectTransform.Of(content);
        box.SetAnchored(box.AnchorMin, new Vector2(width, box.SizeDelta.Y), Vector2.Zero, new Vector2(0.5f, 0.5f));
    }

    /// <summary>The icon of mission item kind <paramref name="index"/>, or none outside the catalogue.</summary>
    public static Sprite? MissionIcon(int index) => index >= 0 && index < listMissions.Count ? listMissions[index].icon : null;

    /// <summary>The picture of reward kind <paramref name="index"/>, or none outside the catalogue.</summary>
    public static Sprite? RewardIcon(int index) => index >= 0 && index < listIconBonus.Count ? listIconBonus[index] : null;
}
