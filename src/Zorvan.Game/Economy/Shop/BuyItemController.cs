using System.Globalization;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Shop;

/// <summary>A single-use row of the shop: its note line tells the stock, or that the box opens right after purchase.</summary>
public sealed class BuyItemController : Component
{
    public int codeItem;
    /// <summary>The row's note line.</summary>
    public Text? textTotal;

    protected override void Start() => LoadDataNow();

    public void LoadDataNow()
    {
        if (textTotal is not { } note)
            return;
        var language = Modules.indexLanguage;
        note.Font = LanguageFonts.FontB(language);
        note.Content = NoteText(codeItem);
    }

    /// <summary>The row's usual line: "Total: N" for a stocked item, the open-at-once hint for the box.</summary>
    public static string NoteText(int codeItem)
    {
        var language = Modules.indexLanguage;
        if (SingleUseStock.TryGet(codeItem, out var count, out _))
            return AllLanguages.GetText(TextKey.shopTotal, language) + " " + count.ToString(CultureInfo.InvariantCulture);
        return codeItem == SingleUseStock.chestBox ? AllLanguages.GetText(TextKey.shopUseRight, language) : "";
    }
}
