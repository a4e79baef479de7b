using Zorvan.Engine.Ads;
using Zorvan.Engine.Scene;
using Zorvan.Game.Replays;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Services.Ads;

/// <summary>
/// Keeps the load state of the interstitial and of the rewarded videos and shows them full screen, one at a time.
/// Every rewarded request has a video of its own, so a reward only ever reaches the receiver that asked for it.
/// </summary>
public sealed class ADSController : Component
{
    public static ADSController? Instance { get; private set; }

    /// <summary>The advert service; none means no advert ever loads.</summary>
    public IAdsKit? kit;
    public string interstitialAndroid = "zorvan-interstitial", interstitialIOS = "zorvan-interstitial";
    public string rewardAndroid = "zorvan-rewarded", rewardIOS = "zorvan-rewarded";
    public bool interstitialAutoShow;
    public AdsState interstitialState = AdsState.None;
    public bool rewardVideoAutoShow;
    public AdsState rewardState = AdsState.None;

    private IAdvert? interstitial;
    private readonly List<RewardRequest> rewardRequests = [];
    private readonly Queue<IAdvert> waitingToShow = new();
    private IAdvert? showing;
    /// <summary>In a replay: the receivers still waiting for the outcome the recording holds for them.</summary>
    private Queue<Action<bool>?>? replayedRewards;

    /// <summary>An advert covers the screen now.</summary>
    public bool IsShowing => showing is not null;

    protected override void Awake() => Instance = this;

    /// <summary>For a fresh registry: no controller until a stage attaches one.</summary>
    internal static void ResetInstance() => Instance = null;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void RequestInterstitial(bool autoShow)
    {
        if (Modules.noAdverts == 1)
            return;
        if (interstitialState == AdsState.Loaded && autoShow)
        {
            if (interstitial is { IsLoaded: true } loaded)
                Present(loaded);
            interstitialAutoShow = false;
            interstitialState = AdsState.None;
            return;
        }
        if (interstitialState != AdsState.Loading && interstitial is not { IsLoaded: true } && kit is { } ads)
        {
            var advert = ads.Create(AdvertFormat.Interstitial, interstitialAndroid, Scene);
            interstitial = advert;
            Log(advert, "interstitial");
            advert.Loaded += () => InterstitialLoaded(advert);
            advert.Failed += reason => InterstitialFailed(advert);
            advert.Closed += () => AdvertClosed(advert);
            interstitialState = AdsState.Loading;
            advert.Load();
        }
        interstitialAutoShow = autoShow;
    }

    /// <summary>Shows the interstitial only when one has loaded; nothing reloads until the next request.</summary>
    public void ShowInterstitial()
    {
        if (Modules.noAdverts == 1 || interstitial is not { IsLoaded: true } advert)
            return;
        Present(advert);
        interstitialAutoShow = false;
        interstitialState = AdsState.None;
    }

    /// <summary>
    /// Asks for a rewarded video for <paramref name="callBack"/>, which hears true once that video was watched to the
    /// end and false otherwise. A video loaded for an earlier request that never showed it is handed on to this one.
    /// </summary>
    public void RequestRewardBasedVideo(bool autoShow, Action<bool>? callBack)
    {
        if (replayedRewards is { } waiting)
        {
            waiting.Enqueue(callBack);
            return;
        }
        if (TakeUnshownReward() is { } ready)
        {
            ready.Receiver = callBack;
            ready.AutoShow = autoShow;
            if (autoShow)
            {
                Present(ready.Advert);
                rewardState = AdsState.None;
            }
            rewardVideoAutoShow = false;
            return;
        }
        if (kit is not { } ads)
        {
            Answer(callBack, false);
            return;
        }
        var advert = ads.Create(AdvertFormat.RewardedVideo, rewardAndroid, Scene);
        var request = new RewardRequest(advert, callBack, autoShow);
        rewardRequests.Add(request);
        Log(advert, "rewarded video");
        advert.Loaded += () => RewardLoaded(request);
        advert.Failed += _ => RewardEnded(request, AdsState.Error);
        advert.Rewarded += () => request.Answer(true);
        advert.Closed += () =>
        {
            RewardEnded(request, rewardState);
            AdvertClosed(advert);
        };
        rewardState = AdsState.Loading;
        rewardVideoAutoShow = autoShow;
        advert.Load();
    }

    /// <summary>Shows a rewarded video that has loaded without being shown, if there is one.</summary>
    public void ShowRewardBasedVideo()
    {
        if (TakeUnshownReward() is not { } ready)
            return;
        Present(ready.Advert);
        rewardState = AdsState.None;
        rewardVideoAutoShow = false;
    }

    /// <summary>
    /// For a replay: no video is asked for or shown from now on; each request waits for the outcome its run's
    /// recording holds, given by <see cref="AnswerReplayedReward"/> in the order the requests came.
    /// </summary>
    public void ReplayRewards() => replayedRewards ??= new Queue<Action<bool>?>();

    /// <summary>In a replay: the oldest waiting request hears the recorded outcome of its video.</summary>
    public void AnswerReplayedReward(bool watched)
    {
        if (replayedRewards is { Count: > 0 } waiting)
            Answer(waiting.Dequeue(), watched);
    }

    /// <summary>A receiver hears its video's outcome; the run's recording keeps it, as it decides what the run has.</summary>
    internal static void Answer(Action<bool>? receiver, bool watched)
    {
        RunRecorder.Instance?.NoteReward(watched);
        receiver?.Invoke(watched);
    }

    /// <summary>True when a rewarded video could be asked for: the service is there.</summary>
    public bool CanOfferRewardedVideo => kit is not null;

    private void InterstitialLoaded(IAdvert advert)
    {
        if (advert != interstitial)
            return;
        interstitialState = AdsState.Loaded;
        if (interstitialAutoShow)
            ShowInterstitial();
    }

    private void InterstitialFailed(IAdvert advert)
    {
        if (advert == interstitial)
            interstitialState = AdsState.Error;
    }

    private void RewardLoaded(RewardRequest request)
    {
        rewardState = AdsState.Loaded;
        if (!request.AutoShow)
            return;
        Present(request.Advert);
        rewardState = AdsState.None;
        rewardVideoAutoShow = false;
    }

    private void RewardEnded(RewardRequest request, AdsState state)
    {
        rewardState = state;
        rewardRequests.Remove(request);
        request.Answer(false);
    }

    private RewardRequest? TakeUnshownReward()
    {
        foreach (var request in rewardRequests)
            if (request.Advert.IsLoaded && request.Advert != showing && !waitingToShow.Contains(request.Advert))
                return request;
        return null;
    }

    // One advert covers the screen at a time; another that is due waits for it to close.
    private void Present(IAdvert advert)
    {
        if (showing is not null)
        {
            if (advert != showing && !waitingToShow.Contains(advert))
                waitingToShow.Enqueue(advert);
            return;
        }
        showing = advert;
        advert.Show();
    }

    private void AdvertClosed(IAdvert advert)
    {
        if (advert != showing)
            return;
        showing = null;
        while (waitingToShow.TryDequeue(out var next))
        {
            if (!next.IsLoaded)
                continue;
            Present(next);
            return;
        }
    }

    // Every event of the service writes one plain line.
    private static void Log(IAdvert advert, string kind)
    {
        advert.Loaded += () => ServiceLog.Write($"ads: {kind} loaded");
        advert.Failed += reason => ServiceLog.Write($"ads: {kind} failed to load ({reason})");
        advert.Opened += () => ServiceLog.Write($"ads: {kind} opened");
        advert.Started += () => ServiceLog.Write($"ads: {kind} started");
        advert.Rewarded += () => ServiceLog.Write($"ads: {kind} rewarded");
        advert.Closed += () => ServiceLog.Write($"ads: {kind} closed");
        advert.LeftApplication += () => ServiceLog.Write($"ads: {kind} left the application");
    }
}
