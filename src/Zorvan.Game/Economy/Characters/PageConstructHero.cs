using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Results;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Characters;

/// <summary>
/// The character page: a characters tab and a hoverboards tab, each with a scrolling row of small live models, a
/// large animated preview of the entry being looked at, its description, and one button that buys it, or selects
/// it once owned. Browsing changes only the entry looked at; the button changes the choice and saves it at once.
/// The back key is the home button.
/// </summary>
public sealed partial class PageConstructHero : Component
{
    public Text? textKey, textCoin;
    public EffectUpScore? textHighScore;
    public SceneObject? panelBuyHero, panelBuySkis;
    public Text? textValueHero, textValueSkis;
    public Text? textNoteHero, textNoteSkis;
    public SceneObject? contentHero, contentSkis;
    public SceneObject? itemTempHero, itemTempSkis;
    /// <summary>Large previews: canvas point (x, y) and distance in front of the camera (z).</summary>
    public Vector3 pointShowHero, pointShowSkis;
    /// <summary>Row models: canvas offset from the row's centre (x, y) and distance in front of the camera (z).</summary>
    public Vector3 pointShowThumHero, pointShowThumSkis;
    public Vector3 scaleShowHero = Vector3.One, scaleShowSkis = Vector3.One, scaleShowThumHero = Vector3.One, scaleShowThumSkis = Vector3.One;
    public Color colorError = new(1f, 0.2f, 0.2f);
    /// <summary>For each catalogue index, the list content's x that brings that row into view.</summary>
    public List<float> valueScrollHero = [], valueScrollSkis = [];
    /// <summary>One voice clip per character, in catalogue order; a missing clip plays nothing.</summary>
    public List<AudioClip?> audioHero = [];
    public Image? iconHeroSale, iconSkisSale;
    public Color colorOriginButBuyHero = Color.White, colorOriginButBuySkis = Color.White;
    public string valueOriginButBuyHero = "10000", valueOriginButBuySkis = "10000";
    /// <summary>The large preview model, and the holder that stands it in front of the camera.</summary>
    public SceneObject? heroChooseShow, previewHolder;
    public string codeHeroChoose = "001", codeSkisChoose = "001";
    public int indexChooseHero;
    public bool mesLoadListHero;
    public int runLoadListHero;
    public int indexChooseSkis;
    public bool mesLoadListSkis;
    public int runLoadListSkis;
    public bool showErrorHero, showErrorSkis;
    public Text? textCharactersA, textCharactersB, textHoverboardA, textHoverboardB, textPlay;

    /// <summary>Which preview pose the holder keeps: the character's own, or riding the boards.</summary>
    private bool previewRides;

    protected override void Update()
    {
        if (BackKey.TakeForPage(Scene))
            ButtonGoHomeClick();
    }

    protected override void FixedUpdate()
    {
        if (mesLoadListHero)
            BuildNextHeroRow();
        if (mesLoadListSkis)
            BuildNextSkisRow();
    }

    protected override void LateUpdate()
    {
        if (previewHolder is null || Camera.Main(Scene) is not { } camera)
            return;
        var point = previewRides ? pointShowSkis : pointShowHero;
        CameraSpacePlacement.Place(previewHolder.Transform, camera, new Vector2(point.X, point.Y), point.Z);
    }

    /// <summary>Prepares the page and opens the character tab; called each time the main page opens it.</summary>
    public void CallStart()
    {
        ChangeAllLanguage();
        if (textValueHero is not null)
            colorOriginButBuyHero = textValueHero.Color;
        if (textValueSkis is not null)
            colorOriginButBuySkis = textValueSkis.Color;
        textKey?.Content = Modules.totalKey.ToString(CultureInfo.InvariantCulture);
        textCoin?.Content = Modules.totalCoin.ToString(CultureInfo.InvariantCulture);
        codeHeroChoose = Modules.codeHeroUse;
        codeSkisChoose = Modules.codeSkisUse;
        textHighScore?.StartEffect(Modules.totalScore);
        ButtonBuyHeroClick(false);
    }

    public void ChangeAllLanguage() => TextKeyLabel.ShowAll(SceneObject);

    public void ButtonBuyHeroClick(bool playAudio)
    {
        if (playAudio)
            ButtonSound.Play();
        panelBuyHero?.SetActive(true);
        panelBuySkis?.SetActive(false);
        StartHeroList();
        LoadHeroChoose();
    }

    public void ButtonBuySkisClick(bool playAudio)
    {
        if (playAudio)
            ButtonSound.Play();
        panelBuySkis?.SetActive(true);
        panelBuyHero?.SetActive(false);
        StartSkisList();
        LoadSkisChoose();
    }

    /// <summary>The tab buttons click.</summary>
    public void HeroTabTapped() => ButtonBuyHeroClick(true);

    public void SkisTabTapped() => ButtonBuySkisClick(true);

    public void ButtonPlayClick()
    {
        ButtonSound.Play();
        PageNavigation.Play(Modules.containHeroConstruct);
    }

    public void ButtonGoHomeClick()
    {
        ButtonSound.Play();
        PageNavigation.GoHome(Modules.containHeroConstruct);
    }

    public void ButtonRankClick()
    {
        ButtonSound.Play();
        PageNavigation.Open(Modules.containAchievement, Modules.containHeroConstruct)?.GetComponent<PageAchievement>()?.CallStart();
    }
}
