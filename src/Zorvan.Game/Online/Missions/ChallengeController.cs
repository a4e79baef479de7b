/*
 * Supplies the challenge's storage, texts and fetch to the DailyOfferDialog flow, which holds the
 * dialog's state and decides when each is used. A fetched record goes to Fetched and is shown;
 * accepting copies it to Accepted, then saves it and resets the run's challenge. The records live
 * in Modules, so they are shared with other code that reads them there.
 */
using System.Collections;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Missions;

/// <summary>The challenge of the day: collect the letters of a word, in order, within one run.</summary>
public sealed class ChallengeController : DailyOfferDialog
{
    public Text? textValueText;

    public override string TitleKey => TextKey.menuChallenge;
    public override string InfoKey => TextKey.menuTitleChallenge;
    public override string NoteKey => TextKey.menuNoteChallenge;
    public override string NoContentKey => TextKey.menuNoChallenge;

    protected override string Accepted { get => Modules.dataChallengeUse; set => Modules.dataChallengeUse = value; }
    protected override string Fetched { get => Modules.dataChallengeNew; set => Modules.dataChallengeNew = value; }
    /// <summary>
    /// A fetched record equal to this one counts as nothing to offer, unless NewDay is true.
    /// </summary>
    protected override string Completed => Modules.dataChallengeOld;
    protected override bool NewDay => Modules.newChallenge;
    protected override bool AutoAccept { get => Modules.autoGetChallenge; set => Modules.autoGetChallenge = value; }

    protected override void SaveAccepted() => Modules.SaveDataChallenge();

    protected override void ReadAccepted() => Modules.ResetChallenge();

    protected override void ShowRecord(string record)
    {
        // A record that does not parse leaves the previous word in place.
        if (ChallengeRecord.Parse(record) is { } challenge)
            textValueText?.Content = challenge.Word;
    }

    protected override IEnumerator FetchRecord(WebClient web, Action<string?> onRecord) =>
        ScoreServiceClient.GetValueChallenge(web, requestTime, maxTime, record => onRecord(record?.Text));
}
