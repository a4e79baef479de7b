/*
 * Configures CooldownDialog for a free hoverboard, with no logic of its own.
 */
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Save;

namespace Zorvan.Game.Services.Ads;

/// <summary>The free-hoverboard dialog of the menu's hoverboard counter.</summary>
public sealed class CooldownSkis : CooldownDialog
{
    /// <summary>
    /// The base reads and rewrites the cooldown's start under this prefix.
    /// </summary>
    protected override string StampPrefix => SaveKeys.dateFreeSkis;
    protected override VideoReward RewardItem => VideoReward.skis;
    public override string TitleKey => TextKey.menuGetHoverboard;
    public override string InfoKey => TextKey.menuNoteHoverboard;
}
