using System.Globalization;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Economy.Shop;

/// <summary>
/// The buy button of an upgrade row: the coins are checked first, then the maximum level. A refusal replaces the
/// level bar with the reason for a second and charges nothing.
/// </summary>
public sealed class ButtonUpgradesItem : Component
{
    public int codeItem;
    /// <summary>The level bar's object, hidden while a refusal shows.</summary>
    public SceneObject? progressBox;
    public Text? textCost;
    public Text? textNote;
    /// <summary>The page's coin total.</summary>
    public Text? textCoin;
    public Color colorError = ShopNote.errorRed;
    public Color originColorNote = Color.White;

    protected override void Awake()
    {
        if (textNote is { } note)
            originColorNote = note.Color;
    }

    public void ButtonClick()
    {
        textNote?.Font = LanguageFonts.FontB(Modules.indexLanguage);
        ButtonSound.Play();
        if (!UpgradeLevels.TryGet(codeItem, out var level))
            return;
        var price = Modules.IntParseFast(textCost?.Content ?? "");
        if (Modules.totalCoin < price)
        {
            ShowError(TextKey.shopNotEnough);
            return;
        }
        if (level >= Modules.maxLevelItem)
        {
            ShowError(TextKey.shopMaxLevel);
            return;
        }
        UpgradeLevels.Raise(codeItem);
        Modules.totalCoin -= price;
        Modules.SaveCoin();
        textCoin?.Content = Modules.totalCoin.ToString(CultureInfo.InvariantCulture);
        SceneObject.Parent?.Parent?.GetComponent<UpgradesController>()?.LoadDataNow();
    }

    private void ShowError(string key)
    {
        progressBox?.SetActive(false);
        if (textNote is { } note)
        {
            note.SceneObject.SetActive(true);
            note.Content = AllLanguages.GetText(key, Modules.indexLanguage);
            note.Color = colorError;
        }
        CancelInvoke(nameof(HideError));
        Invoke(HideError, ShopNote.messageSeconds);
    }

    private void HideError()
    {
        progressBox?.SetActive(true);
        if (textNote is not { } note)
            return;
        note.SceneObject.SetActive(false);
        note.Content = "";
        note.Color = originColorNote;
    }
}
