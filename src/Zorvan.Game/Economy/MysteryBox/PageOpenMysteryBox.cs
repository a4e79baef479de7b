using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Economy.Shop;
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Results;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.MysteryBox;

/// <summary>
/// The mystery-box page: one box at a time, opened by a tap (or the back key) into a random prize that is credited
/// and saved at once; the next tap opens the next box, and after the last one the page hands over to the page named
/// in <c>Modules.nextPageOpenBox</c>.
/// </summary>
public sealed class PageOpenMysteryBox : Component, IPageAfterRun
{
    /// <summary>The trigger of the box, glow and prize animations.</summary>
    public const string triggerOpen = "TriOpen";
    /// <summary>Seconds from the opening tap until taps are taken again; longer than <see cref="timeCreateItem"/>.</summary>
    public const float timeAllowTap = 1f;
    /// <summary>Seconds the opening box stays before it is removed.</summary>
    public const float timeDestroyBox = 0.4f;

    /// <summary>Prize templates by kind: coins, keys, hoverboards, head starts, score boosters.</summary>
    public List<SceneObject> listItemBonus = [];
    public SceneObject? containItemBonus;
    public SceneObject? mysteryBox, effectExplosion, effectAura;
    /// <summary>Where the live box, glow and burst are placed; the page itself when unset.</summary>
    public SceneObject? parentBox;
    public Text? textKey, textCoin, textBox, textStatus, textTitleItem, textNoteItem;
    /// <summary>Seconds from the opening tap to the prize.</summary>
    public float timeCreateItem = 0.5f;
    public bool openDone;
    public bool allowTap = true;
    public SceneObject? mysteryBoxUse, effectAuraUse, itemBonus;

    protected override void Update()
    {
        if (BackKey.TakeForPage(Scene))
            TapScene();
    }

    /// <summary>Prepares the page for one box; the caller shows the page and sets where it leads first.</summary>
    public void CallStart()
    {
        openDone = false;
        allowTap = true;
        textKey?.Content = Modules.totalKey.ToString(CultureInfo.InvariantCulture);
        textCoin?.Content = Modules.totalCoin.ToString(CultureInfo.InvariantCulture);
        textBox?.Content = Modules.totalMysteryBox.ToString(CultureInfo.InvariantCulture);
        // The glow first, so that it lies behind the box.
        effectAuraUse = Replace(effectAuraUse, effectAura);
        mysteryBoxUse = Replace(mysteryBoxUse, mysteryBox);
        if (itemBonus is not null)
            Scene.Destroy(itemBonus);
        itemBonus = null;
        textTitleItem?.SceneObject.SetActive(false);
        textNoteItem?.SceneObject.SetActive(false);
        TextKeyLabel.Switch(textStatus, TextKey.otherTapOpen);
    }

    /// <summary>A tap on the page: opens the box, or goes on once its prize shows.</summary>
    public void TapScene()
    {
        if (!allowTap)
            return;
        if (!openDone)
        {
            OpenBox();
            return;
        }
        ButtonSound.Play();
        if (Modules.totalMysteryBox >= 1)
            CallStart();
        else
            LeavePage();
    }

    private void OpenBox()
    {
        allowTap = false;
        Modules.PlayAudioClipFree(Modules.audioOpenBox, false);
        mysteryBoxUse?.GetComponent<Animator>()?.SetTrigger(triggerOpen);
        Invoke(DestroyBox, timeDestroyBox);
        if (effectExplosion is not null)
            Scene.Instantiate(effectExplosion, Parent).SetActive(true);
        Invoke(CreateItemBonus, timeCreateItem);
        Invoke(AllowClickTap, timeAllowTap);
    }

    /// <summary>Draws the prize, shows it with its amount and description, credits it and counts the box as opened.</summary>
    public void CreateItemBonus()
    {
        if (effectAuraUse?.GetComponent<Animator>() is { } aura)
        {
            aura.ResetTrigger(triggerOpen);
            aura.SetTrigger(triggerOpen);
        }
        var kind = MysteryBoxPrize.KindOf(Scene.Random.Range(0, MysteryBoxPrize.drawRange));
        var template = kind < listItemBonus.Count ? listItemBonus[kind] : null;
        var information = template?.GetComponent<ItemBonusInformation>();
        var indexInfo = information?.indexInfo ?? kind;
        var range = information?.valueItem ?? Vector2.Zero;
        if (template is not null && containItemBonus is not null)
        {
            var prize = Scene.Instantiate(template, containItemBonus);
            prize.Transform.LocalPosition = Vector3.Zero;
            prize.Transform.LocalRotation = Quaternion.Identity;
            prize.SetActive(true);
            itemBonus = prize;
            containItemBonus.GetComponent<Animator>()?.SetTrigger(triggerOpen);
        }

        var drawn = VectorMath.RoundToInt(Scene.Random.Range(range.X, range.Y));
        var shown = MysteryBoxPrize.Credit(kind, drawn);
        textKey?.Content = Modules.totalKey.ToString(CultureInfo.InvariantCulture);
        textCoin?.Content = Modules.totalCoin.ToString(CultureInfo.InvariantCulture);
        ShowPrizeTexts(shown, MysteryBoxPrize.MarkerOf(kind), indexInfo);

        Modules.totalMysteryBox = Math.Max(0, Modules.totalMysteryBox - 1);
        TextKeyLabel.Switch(textStatus, TextKey.otherTapContinue);
        openDone = true;
    }

    public void AllowClickTap() => allowTap = true;

    private void ShowPrizeTexts(int amount, string marker, int indexInfo)
    {
        var language = Modules.indexLanguage;
        if (textTitleItem is { } title)
        {
            title.SceneObject.SetActive(true);
            title.Font = LanguageFonts.FontA(language);
            title.Content = amount.ToString(CultureInfo.InvariantCulture) + marker + " "
                + AllLanguages.GetItemText(TextFamily.otherNameItemBonus, indexInfo, language);
        }
        if (textNoteItem is { } note)
        {
            note.SceneObject.SetActive(true);
            note.Font = LanguageFonts.FontB(language);
            note.Content = AllLanguages.GetItemText(TextFamily.otherInfoItemBonus, indexInfo, language);
        }
    }

    // Anything but the shop leads to the results, so the player never lands on an empty screen.
    private void LeavePage()
    {
        if (Modules.nextPageOpenBox == PageAfterBox.shop && Modules.containShopItem is { } shop)
        {
            shop.SetActive(true);
            shop.GetComponent<PageShopItems>()?.CallStart();
        }
        else if (Modules.containAchievement is { } results)
        {
            results.SetActive(true);
            if (results.GetComponent<PageAchievement>() is { } page)
                page.CallStart();
            else
                results.GetComponent<IPageAfterRun>()?.CallStart();
        }
        Modules.containOpenBox?.SetActive(false);
    }

    private void DestroyBox()
    {
        if (mysteryBoxUse is not null)
            Scene.Destroy(mysteryBoxUse);
        mysteryBoxUse = null;
    }

    private SceneObject Parent => parentBox ?? SceneObject;

    private SceneObject? Replace(SceneObject? live, SceneObject? template)
    {
        if (live is not null)
            Scene.Destroy(live);
        if (template is null)
            return null;
        var copy = Scene.Instantiate(template, Parent);
        copy.SetActive(true);
        return copy;
    }
}
