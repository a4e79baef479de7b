/*
 * Plugs missions into the DailyOfferDialog flow: the base class picks between the accepted record
 * and a fetch, and this class maps its steps to the mission data in Modules and the score service.
 * Records travel as text and are parsed only for display, in ShowRecord.
 */
using System.Collections;
using System.Globalization;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Missions;

/// <summary>The mission of the day: collect a number of one kind of item within one run.</summary>
public sealed class MissionsController : DailyOfferDialog
{
    public Image? iconRequire, iconResult;
    public Text? numRequire, numResult;

    public override string TitleKey => TextKey.menuMissions;
    public override string InfoKey => TextKey.menuTitleMissions;
    public override string NoteKey => TextKey.menuNoteMissions;
    public override string NoContentKey => TextKey.menuNoMissions;

    protected override string Accepted { get => Modules.dataMissionsUse; set => Modules.dataMissionsUse = value; }
    protected override string Fetched { get => Modules.dataMissionsNew; set => Modules.dataMissionsNew = value; }
    protected override string Completed => Modules.dataMissionsOld;
    protected override bool NewDay => Modules.newMissions;
    protected override bool AutoAccept { get => Modules.autoGetMissions; set => Modules.autoGetMissions = value; }

    /// <summary>
    /// The base class assigns Accepted before calling this for an accepted or dropped offer, so the
    /// new value must already be in Modules.
    /// </summary>
    protected override void SaveAccepted() => Modules.SaveDataMissions();

    protected override void ReadAccepted() => Modules.ResetMissions();

    protected override void ShowRecord(string record)
    {
        // Parsing comes first, so a malformed record changes none of the icons or numbers.
        if (MissionRecord.Parse(record) is not { } mission)
            return;
        iconRequire?.Sprite = Modules.MissionIcon(mission.ItemKind);
        // A count of 12 shows as "x12", formatted the same way under every system culture.
        numRequire?.Content = "x" + mission.ItemCount.ToString(CultureInfo.InvariantCulture);
        iconResult?.Sprite = Modules.RewardIcon(mission.RewardKind);
        numResult?.Content = "x" + mission.RewardAmount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Passes on just the record's text; a null record stays null, which the base class turns into
    /// the no-content look.
    /// </summary>
    protected override IEnumerator FetchRecord(WebClient web, Action<string?> onRecord) =>
        ScoreServiceClient.GetValueMissions(web, requestTime, maxTime, record => onRecord(record?.Text));
}
