using Zorvan.Game.Services.Ads;

namespace Zorvan.Game.Online.Results;

// The double-coins offer asks the advert controller for a rewarded video of its own.
public sealed partial class PageAchievement
{
    partial void CheckRewardedVideo(ref bool available) => available = ADSController.Instance is { CanOfferRewardedVideo: true };

    partial void ShowRewardedVideo() => ADSController.Instance?.RequestRewardBasedVideo(true, CallReward);
}
