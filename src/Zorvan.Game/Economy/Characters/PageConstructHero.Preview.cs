/*
 * Builds the large preview and the texts that go with it. LoadHeroChoose replaces the model with a
 * fresh copy of the chosen character, while LoadSkisChoose keeps that copy and changes its pose
 * and board, so a character has to be loaded before a board can be shown. The models hang on one
 * holder, which the page's LateUpdate keeps in front of the camera at the point previewRides
 * selects. Both loaders also record the buy button's label, which the error reset restores later.
 */
using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Catalogue;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Characters;

// The large preview: the character looked at, idling; on the hoverboard tab the same character riding the board
// looked at. Its description and the buy button's label follow it.
public sealed partial class PageConstructHero
{
    public const string previewLayer = "KTR-Hero";
    private static readonly Vector3 heroPreviewAngles = new(0f, 180f, 0f);
    /// <summary>
    /// Relative to the holder, like the character's angles; the extra 20 degrees about x tilt the
    /// riding pose.
    /// </summary>
    private static readonly Vector3 skisPreviewAngles = new(20f, 180f, 0f);

    /// <summary>Shows the character <see cref="codeHeroChoose"/>; a code with no template changes nothing.</summary>
    public void LoadHeroChoose()
    {
        // Stops at the first match, so of two templates with the same id the earlier one is shown.
        // The position is kept, not just the template, because audioHero is indexed in the same
        // order.
        var templates = Modules.listHeroUse;
        var index = -1;
        for (var i = 0; i < templates.Count && index < 0; i++)
            if (templates[i].GetComponent<HeroController>()?.idHero == codeHeroChoose)
                index = i;
        if (index < 0)
            return;
        var template = templates[index];
        // Cannot be null: the search matched on this component's idHero.
        var source = template.GetComponent<HeroController>()!;
        // Comes after the search, so an unknown code leaves the old preview standing.
        if (heroChooseShow is not null)
            Scene.Destroy(heroChooseShow);
        var holder = PreviewHolder();
        var show = Scene.Instantiate(template, holder);
        show.Name = "HeroChooseShow";
        Modules.SetLayer(show, previewLayer, true);
        show.Transform.LocalPosition = Vector3.Zero;
        show.Transform.LocalScale = scaleShowHero;
        show.Transform.LocalRotation = VectorMath.Euler(heroPreviewAngles);
        show.SetActive(true);
        heroChooseShow = show;
        // Makes LateUpdate place the holder at pointShowHero again after a visit to the hoverboard
        // tab.
        previewRides = false;
        if (show.GetComponent<HeroController>() is { } hero)
        {
            hero.SetupShowMenu(2);
            hero.CallAniMenu(hero.aniIdleMenu, 1f, true);
        }
        ShowSaleIcon(iconHeroSale, source.iconSale);
        if (textNoteHero is not null)
            textNoteHero.Content = AllLanguages.GetItemText(TextFamily.heroInfoHero, source.noteHero, Modules.indexLanguage);
        SetPriceLabel(textValueHero, source.costHero, codeHeroChoose == Modules.codeHeroUse, Modules.listHeroUnlock.Contains(codeHeroChoose));
        // Kept for ResetValueOriginHero; without a label the earlier text stays.
        valueOriginButBuyHero = textValueHero?.Content ?? valueOriginButBuyHero;
        // A clip list shorter than the catalogue is allowed: with 3 clips, the characters at index
        // 3 and up are silent. Opening the character tab comes through here too, so it also plays
        // the clip.
        if (index < audioHero.Count)
            Modules.PlayAudioClipFree(audioHero[index], false);
    }

    /// <summary>Puts the board <see cref="codeSkisChoose"/> under the character in the preview; a code with no template changes nothing.</summary>
    public void LoadSkisChoose()
    {
        var templates = Modules.listSkisUse;
        var index = -1;
        for (var i = 0; i < templates.Count && index < 0; i++)
            if (templates[i].GetComponent<SkisController>()?.idSkis == codeSkisChoose)
                index = i;
        if (index < 0)
            return;
        var template = templates[index];
        var board = template.GetComponent<SkisController>()!;
        // Without a character in the preview only the pose and board are skipped; the sale icon,
        // description and price below still follow the board.
        if (heroChooseShow is { } show && show.GetComponent<HeroController>() is { } hero)
        {
            previewRides = true;
            show.Transform.LocalScale = scaleShowSkis;
            show.Transform.LocalRotation = VectorMath.Euler(skisPreviewAngles);
            hero.mySkis = template;
            hero.SetupShowMenu(2);
            hero.CallAniMenu(hero.aniRunSkis, 1f, true);
            // The same character model carries one board after another, so the previous board
            // comes off before the next goes on under the same name.
            Modules.RemoveModelUseItem(show.Transform, WornModelNames.skis);
            Modules.SetModelUseItem(show.Transform, hero.codeBody, template, WornModelNames.skis, true);
            // Repeated because the board has just been added and was not there when LoadHeroChoose
            // set the layer.
            Modules.SetLayer(show, previewLayer, true);
            // Nothing here shows these parts again; the character tab gets them back by loading a
            // new copy of the template.
            foreach (var part in hero.listObjectHide)
                part.SetActive(false);
        }
        ShowSaleIcon(iconSkisSale, board.iconSale);
        if (textNoteSkis is not null)
            textNoteSkis.Content = AllLanguages.GetItemText(TextFamily.heroInfoHoverboard, board.noteSkis, Modules.indexLanguage);
        SetPriceLabel(textValueSkis, board.costSkis, codeSkisChoose == Modules.codeSkisUse, Modules.listSkisUnlock.Contains(codeSkisChoose));
        valueOriginButBuySkis = textValueSkis?.Content ?? valueOriginButBuySkis;
    }

    // The catalogue's price of a character or board, in whole coins; a code with no template cannot be bought.
    private static int HeroPrice(string code) =>
        Modules.listHeroUse.Find(t => t.GetComponent<HeroController>()?.idHero == code)?.GetComponent<HeroController>() is { } hero
            ? VectorMath.RoundToInt(hero.costHero) : int.MaxValue;

    /// <summary>
    /// The int.MaxValue fallback is above any smaller coin total, so Buy's balance check turns an
    /// unknown code down.
    /// </summary>
    private static int SkisPrice(string code) =>
        Modules.listSkisUse.Find(t => t.GetComponent<SkisController>()?.idSkis == code)?.GetComponent<SkisController>() is { } board
            ? VectorMath.RoundToInt(board.costSkis) : int.MaxValue;

    /// <summary>
    /// Selected wins over owned, and owned over the price, since the entry in use is normally owned
    /// as well. The price prints as the catalogue's float while Buy charges it rounded, so the two
    /// agree for whole prices: 2500 shows "2500" and costs 2500.
    /// </summary>
    private static void SetPriceLabel(Text? label, float price, bool selected, bool owned)
    {
        if (label is null)
            return;
        label.Content = selected ? AllLanguages.GetText(TextKey.heroSelected, Modules.indexLanguage)
            : owned ? AllLanguages.GetText(TextKey.heroUnlocked, Modules.indexLanguage)
            : price.ToString(CultureInfo.InvariantCulture);
    }

    private static void ShowSaleIcon(Image? badge, Sprite? sale)
    {
        if (badge is not null)
            ShowSale(badge, sale);
    }

    private SceneObject PreviewHolder()
    {
        // Created on first use and then reused, so replacing the model leaves the holder in place.
        // Until it exists, LateUpdate has nothing to position.
        if (previewHolder is not null)
            return previewHolder;
        previewHolder = new SceneObject("PreviewHolder", Modules.containHeroConstruct ?? SceneObject);
        return previewHolder;
    }
}
