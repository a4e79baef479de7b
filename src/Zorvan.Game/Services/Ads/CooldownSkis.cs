using Zorvan.Game.State.Save;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Services.Ads;

/// <summary>The free-hoverboard dialog of the menu's hoverboard counter.</summary>
public sealed class CooldownSkis : CooldownDialog
{
    protected override string StampPrefix => SaveKeys.dateFreeSkis;
    protected override string RewardItem => "Skis";
    public override string TitleKey => TextKey.menuGetHoverboard;
    public override string InfoKey => TextKey.menuNoteHoverboard;
}
