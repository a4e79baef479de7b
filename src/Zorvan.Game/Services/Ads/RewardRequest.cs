using Zorvan.Engine.Ads;

namespace Zorvan.Game.Services.Ads;

/// <summary>
/// One request for a rewarded video and the receiver that asked for it. The receiver is answered exactly once: true
/// when its own video was watched to the end, false when the load failed or the video was closed early.
/// </summary>
internal sealed class RewardRequest(IAdvert advert, Action<bool>? receiver, bool autoShow)
{
    public IAdvert Advert { get; } = advert;
    public Action<bool>? Receiver { get; set; } = receiver;
    public bool AutoShow { get; set; } = autoShow;
    public bool Answered { get; private set; }

    public void Answer(bool rewarded)
    {
        if (Answered)
            return;
        Answered = true;
        ADSController.Answer(Receiver, rewarded);
    }
}
