using Zorvan.Game.State.Save;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Services.Ads;

/// <summary>The free-key dialog of the menu's key counter.</summary>
public sealed class CooldownKey : CooldownDialog
{
    protected override string StampPrefix => SaveKeys.dateFreeKey;
    protected override string RewardItem => "Key";
    public override string TitleKey => TextKey.menuGetKeys;
    public override string InfoKey => TextKey.menuNoteKeys;
}
