using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Results;

/// <summary>
/// The results page, shown after every run and from the ranking buttons: the run's score and coins (or the totals),
/// the current character on a podium, the double-coins offer, and the boards of friends, country, world and online
/// races. Opening it posts the best score and the race tally. It sits on the page's container, whose being active is
/// what "the page is visible" means. Split by concern across the partial files of this class.
/// </summary>
public sealed partial class PageAchievement : Component, IPageAfterRun
{
    public Text? textKey, textCoin;
    public EffectUpScore? textHighScore, textHighCoin;
    /// <summary>Where the character figure stands (world units in the camera's frame: right, up, ahead) and its scale.</summary>
    public Vector3 pointShowHero, scaleShowHero = Vector3.One;
    public SceneObject? mainCharacter;
    public Image? fbAvatar;
    public Text? fbName, fbScore, fbIndex;
    public Button? doubleCoin;
    /// <summary>The unavailable look of the double-coins offer and of the friends tab's login button.</summary>
    public UnavailableButton? doubleCoinUnavailable, loginUnavailable;
    public Image? doubleCoinBackground;
    public Color colorBlinkCoinA = Color.FromHex("#F59B2B"), colorBlinkCoinB = Color.FromHex("#FFD23F");
    public Color colorBlinkTextA = Color.White, colorBlinkTextB = Color.FromHex("#7A3E00");
    public WebBoard country = new(), world = new(), multiplayer = new();
    public SceneObject? parentListFriend, panelFBLogin;
    /// <summary>The friends tab's loading indicator (the web tabs keep theirs in their boards).</summary>
    public TextLoading? panelLoadingA;
    /// <summary>True once a score post succeeded or was skipped; the page never clears it.</summary>
    public bool statusPost;

    private bool blinkOn;

    // Made with the component: the page's polls and its blink call again and again while it is shown.
    private readonly Action postScoreWorld, blinkDoubleCoin, startFriendsTabOnLogin, postScoreFacebook, getScoreFacebook;

    public PageAchievement()
    {
        postScoreWorld = PostScoreWorld;
        blinkDoubleCoin = BlinkDoubleCoin;
        startFriendsTabOnLogin = StartFriendsTabOnLogin;
        postScoreFacebook = PostScoreFacebook;
        getScoreFacebook = GetScoreFacebook;
    }

    /// <summary>The page's container is shown.</summary>
    public bool IsVisible => Modules.containAchievement is { ActiveInHierarchy: true };

    protected override void Awake() => MarkShownTab();

    protected override void Update()
    {
        if (BackKey.TakeForPage(Scene))
            ButtonGoHomeClick();
    }

    // Leaving the page cancels every scheduled step; running requests still fill their boards.
    protected override void OnDisable() => CancelInvoke();

    public void CallStart()
    {
        ChangeAllLanguage();
        CancelInvoke(nameof(BlinkDoubleCoin));
        var afterRun = Modules.showScorePlay;
        var scoreShown = afterRun ? Modules.scorePlayer : Modules.totalScore;
        var coinsShown = afterRun ? Modules.coinPlayer : Modules.totalCoin;
        SetDoubleCoinOffer(afterRun);
        textKey?.Content = Modules.totalKey.ToString(CultureInfo.InvariantCulture);
        textCoin?.Content = Modules.totalCoin.ToString(CultureInfo.InvariantCulture);
        textHighScore?.StartEffect(scoreShown);
        textHighCoin?.StartEffect(coinsShown);
        fbScore?.Content = VectorMath.RoundToInt(Modules.totalScore).ToString(CultureInfo.InvariantCulture);
        ShowCharacter(afterRun);
        Modules.showScorePlay = false;

        country.ShowLoadingUntilBuilt();
        world.ShowLoadingUntilBuilt();
        multiplayer.ShowLoadingUntilBuilt();
        StartFriendsTab();
        ShowRunCheck(Modules.runCheck);

        if (IsVisible)
            StartRoutine(ScoreServiceClient.PostScore(WebClient.For(Scene), PostAnswered));
        Invoke(postScoreWorld, 0f);
    }

    // The figure stands on the podium: a still copy of the chosen character, idling from a menu, stunned after a run.
    private void ShowCharacter(bool afterRun)
    {
        if (mainCharacter is not null)
            Scene.Destroy(mainCharacter);
        mainCharacter = null;
        if (FindCharacter() is not { } template)
            return;
        var stunned = afterRun ? template.GetComponent<HeroController>()?.modelIdelStun : null;
        var figure = Scene.Instantiate(stunned ?? template, SceneObject);
        figure.Name = "ShowCharacter";
        figure.Transform.LocalScale = scaleShowHero;
        PlaceBeforeCamera(figure);
        figure.SetActive(true);
        if (figure.GetComponent<HeroController>() is { } hero)
        {
            hero.SetupShowMenu(1);
            hero.CallAniMenu(afterRun ? hero.aniOhNoMenu : hero.aniIdleMenu, 1f, true);
        }
        mainCharacter = figure;
    }

    // The camera stops wherever the run ended (higher or lower with the hero), so the figure is placed in its view:
    // at pointShowHero in the camera's frame, upright and facing it. Without a camera it stands on the track.
    private void PlaceBeforeCamera(SceneObject figure)
    {
        if (Camera.Main(Scene) is not { } camera)
        {
            figure.Transform.Position = pointShowHero + new Vector3(0f, Modules.pointHeroTerrain, 0f);
            figure.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
            return;
        }
        var view = camera.Transform.Rotation;
        figure.Transform.Position = camera.Transform.Position + Vector3.Transform(pointShowHero, view);
        var forward = Vector3.Transform(Vector3.UnitZ, view);
        figure.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(forward.X, forward.Z) + MathF.PI, 0f, 0f);
    }

    private static SceneObject? FindCharacter()
    {
        var templates = Modules.listHeroUse;
        for (var i = 0; i < templates.Count; i++)
            if (templates[i].GetComponent<HeroController>()?.idHero == Modules.codeHeroUse)
                return templates[i];
        return null;
    }

    // A post refused or timed out keeps the boards waiting for the next; meanwhile tabs without a board say so.
    private void PostAnswered(bool stored)
    {
        statusPost = stored;
        if (stored)
        {
            WatchRunCheck();
            return;
        }
        country.OnNoData();
        multiplayer.OnNoData();
    }

    // Once a post has gone through, the country and race boards load; the world board loads when its tab opens.
    private void PostScoreWorld()
    {
        if (!statusPost)
        {
            Invoke(postScoreWorld, 1f);
            return;
        }
        if (!IsVisible)
            return;
        LoadCountryBoard();
        StartRoutine(ScoreServiceClient.GetDataMultiplayer(WebClient.For(Scene), rows => multiplayer.Build(rows, LoadAvatar), multiplayer.OnNoData));
    }

    private void LoadCountryBoard() =>
        StartRoutine(ScoreServiceClient.GetScoreCountry(WebClient.For(Scene), rows => country.Build(rows, LoadAvatar), country.OnNoData));

    private void LoadWorldBoard()
    {
        if (IsVisible)
            StartRoutine(ScoreServiceClient.GetScore(WebClient.For(Scene), rows => world.Build(rows, LoadAvatar), world.OnNoData));
    }
}
