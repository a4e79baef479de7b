/*
 * Fills in the four values CooldownDialog leaves abstract, here for a free key; the base class
 * does the timing, the video request and the payout.
 */
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Save;

namespace Zorvan.Game.Services.Ads;

/// <summary>The free-key dialog of the menu's key counter.</summary>
public sealed class CooldownKey : CooldownDialog
{
    protected override string StampPrefix => SaveKeys.dateFreeKey;
    protected override VideoReward RewardItem => VideoReward.key;
    public override string TitleKey => TextKey.menuGetKeys;
    public override string InfoKey => TextKey.menuNoteKeys;
}
