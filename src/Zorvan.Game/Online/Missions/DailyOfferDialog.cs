using System.Collections;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Time;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Online.Missions;

/// <summary>
/// The dialog of an offer of the day (a mission or a challenge): shows the accepted record, or fetches one and offers
/// it; the one button accepts the offer or drops the accepted one. The component lives on an object that stays
/// active while the dialog is hidden, so a fetch started at the menu finishes with the dialog closed.
/// </summary>
public abstract class DailyOfferDialog : Component
{
    public SceneObject? messageBox, parentContent;
    public Image? imageButApplyCancel;
    public Color colorApply = new(0.2f, 0.75f, 0.3f);
    public Color colorCancel = new(0.9f, 0.3f, 0.25f);
    /// <summary>Seconds between polls of the fetch, and the sum of polls after which it counts as failed.</summary>
    public float requestTime = 0.1f, maxTime = 10f;
    public Text? textTitle, textInfo, textNote, textNoContent, textApplyCancel;

    private Routine? fetch;

    /// <summary>True while the button offers to drop the accepted record.</summary>
    public bool IsDropState { get; private set; }

    /// <summary>True while a record is shown (the no-content text is hidden).</summary>
    public bool ShowsContent => textNoContent is not { SceneObject.ActiveSelf: true };

    /// <summary>The text keys of the dialog's fixed labels, which its builder binds them to.</summary>
    public abstract string TitleKey { get; }
    public abstract string InfoKey { get; }
    public abstract string NoteKey { get; }
    public abstract string NoContentKey { get; }

    /// <summary>The accepted record, "" when none (saved by <see cref="SaveAccepted"/>).</summary>
    protected abstract string Accepted { get; set; }
    /// <summary>The last record the service offered.</summary>
    protected abstract string Fetched { get; set; }
    /// <summary>The last record completed.</summary>
    protected abstract string Completed { get; }
    /// <summary>A new calendar day began since the last start, so the record completed last is offered again.</summary>
    protected abstract bool NewDay { get; }
    /// <summary>A fetched offer is accepted without a tap until the player has seen one accepted.</summary>
    protected abstract bool AutoAccept { get; set; }

    protected abstract void SaveAccepted();

    /// <summary>Reads the accepted record into the run's numbers.</summary>
    protected abstract void ReadAccepted();

    /// <summary>Fills the content with <paramref name="record"/>.</summary>
    protected abstract void ShowRecord(string record);

    /// <summary>Asks the service for its record; <paramref name="onRecord"/> gets a well-formed record's text or null.</summary>
    protected abstract IEnumerator FetchRecord(WebClient web, Action<string?> onRecord);

    public void UpdateLanguage() => TextKeyLabel.ShowAll(messageBox);

    /// <summary>Shows the accepted record, or fetches an offer when there is none.</summary>
    public void StartShowMessage(bool updateLanguages)
    {
        if (updateLanguages)
            UpdateLanguage();
        HandleFailLoad();
        if (Accepted.Length == 0)
        {
            StartFetch();
            return;
        }
        AutoAccept = false;
        StopFetch();
        ShowContent(Accepted);
        SetDropState(true);
        ReadAccepted();
    }

    public void ButtonApplyCancelClick()
    {
        ButtonSound.Play();
        if (IsDropState)
        {
            SetDropState(false);
            Accepted = "";
            SaveAccepted();
            StartFetch();
        }
        else if (ShowsContent)
        {
            Accept();
        }
        else
        {
            SaveAccepted();
            CloseBox();
        }
    }

    public void ButtonCloseClick()
    {
        SaveAccepted();
        ButtonSound.Play();
        CloseBox();
    }

    private void Accept()
    {
        SetDropState(true);
        Accepted = Fetched;
        SaveAccepted();
        ReadAccepted();
        AutoAccept = false;
    }

    private void StartFetch()
    {
        StopFetch();
        if (IsActiveAndEnabled)
            fetch = StartRoutine(FetchRecord(WebClient.For(Scene), OnFetched));
    }

    // A newer fetch replaces an older one, so a late answer never overwrites the offer shown.
    private void StopFetch()
    {
        StopRoutine(fetch);
        fetch = null;
    }

    private void OnFetched(string? record)
    {
        fetch = null;
        if (record is null || (!NewDay && record == Completed))
        {
            HandleFailLoad();
            return;
        }
        Fetched = record;
        ShowContent(record);
        SetDropState(false);
        if (AutoAccept)
            Accept();
    }

    // Nothing to offer: the old record is hidden too, so a stale offer never shows beside the no-content text.
    private void HandleFailLoad()
    {
        SetDropState(false);
        parentContent?.SetActive(false);
        textNoContent?.SceneObject.SetActive(true);
    }

    private void ShowContent(string record)
    {
        textNoContent?.SceneObject.SetActive(false);
        parentContent?.SetActive(true);
        ShowRecord(record);
    }

    private void SetDropState(bool drop)
    {
        IsDropState = drop;
        TextKeyLabel.Switch(textApplyCancel, drop ? TextKey.menuDropOffer : TextKey.menuApply);
        imageButApplyCancel?.Color = drop ? colorCancel : colorApply;
    }

    private void CloseBox()
    {
        if (messageBox?.GetComponent<DialogBox>() is { } box)
            box.Close();
        else
            messageBox?.SetActive(false);
    }
}
