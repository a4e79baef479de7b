/*
 * Checks the web client's timing, encoding, failures and aborts with a fake transport in place of
 * the network. The constructor installs that transport for a new scene, and each test shapes the
 * answers through Responder or Hang and reads what went out from Sent. Ending a transfer and
 * showing its outcome are two steps: WhenTransfersEnded waits for the first, and scene.Tick brings
 * the second. Assertions placed between the two prove that nothing shows early.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Web;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Web;

public class WebClientTests
{
    private sealed class Host : Component
    {
    }

    private readonly SceneWorld scene = new();
    private readonly FakeWebTransport transport = new(static _ => WebResponse.Ok("answer"));
    private readonly WebClient web;

    /// <summary>
    /// Field initializers run first, so the scene and the transport exist by the time they are
    /// joined here.
    /// </summary>
    public WebClientTests() => web = WebClient.Install(scene, transport);

    [Fact]
    public async Task AnAnswerShowsOnlyAtTheStartOfTheNextFrame()
    {
        var request = web.GetText("http://scores.test/board");
        await web.WhenTransfersEnded();

        // The transfer has ended, yet the request must still look untouched until a tick.
        Assert.False(request.IsDone);
        Assert.Equal((0, "", 0), (request.StatusCode, request.Text, request.Bytes.Length));
        var seenInUpdate = false;
        // Reading IsDone from inside the input phase proves the order within the frame; a check
        // after Tick could not tell whether the outcome came before or after that phase.
        scene.AddProbe(FramePhase.Input, () => seenInUpdate = request.IsDone);
        scene.Tick(0.02f);

        Assert.True(seenInUpdate, "the outcome is applied before other input-phase work of the frame sees it");
        Assert.Equal((true, true, 200, "answer", null), (request.IsDone, request.Succeeded, request.StatusCode, request.Text, request.Error));
        Assert.Equal(0, web.PendingCount);
    }

    [Fact]
    public async Task FormFieldsGoOutInOrderUrlEncodedAndGetsCarryNoForm()
    {
        var form = new WebForm().Add("table", "useZorvan").Add("name", "Zoë & Al").Add("avatar", "http://a.test/p?x=1;y");
        web.PostForm("http://scores.test/post", form);
        web.GetText("http://scores.test/text");
        web.GetPicture("http://scores.test/pic.jpg");
        await web.WhenTransfersEnded();

        // Sorting by kind gives each message a fixed index whatever order the sends arrived in. It
        // relies on the enum's order: form post, text, picture.
        var sent = transport.Sent.OrderBy(m => m.Kind).ToArray();
        Assert.Equal([WebRequestKind.FormPost, WebRequestKind.Text, WebRequestKind.Picture], sent.Select(m => m.Kind));
        // The ë becomes its two UTF-8 bytes C3 AB, a space becomes +, and the & inside the name
        // becomes %26 so that it does not start a new field.
        Assert.Equal("table=useZorvan&name=Zo%C3%AB+%26+Al&avatar=http%3A%2F%2Fa.test%2Fp%3Fx%3D1%3By", sent[0].Form!.Encode());
        Assert.Null(sent[1].Form);
        Assert.Null(sent[2].Form);
        Assert.Equal(new Uri("http://scores.test/pic.jpg"), sent[2].Url);
    }

    /// <summary>
    /// Each row holds the address, the answer, then the expected error, status and body. A thrown
    /// exception gives its message as the error and leaves status 0. The last two rows would answer
    /// Ok, so an address wrongly let through would show as a success.
    /// </summary>
    public static TheoryData<string, Func<WebRequestMessage, WebResponse>, string, int, string> Failures => new()
    {
        { "http://scores.test/x", _ => WebResponse.Status(500, "broken"), "HTTP 500", 500, "broken" },
        { "http://scores.test/x", _ => WebResponse.Status(429, "slow down"), "HTTP 429", 429, "slow down" },
        { "http://scores.test/x", _ => throw new HttpRequestException("connection refused"), "connection refused", 0, "" },
        { "Null", _ => WebResponse.Ok("never asked"), "not an http or https address", 0, "" },
        { "ftp://scores.test/x", _ => WebResponse.Ok("never asked"), "not an http or https address", 0, "" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task FailuresAreDoneAndFailedWithAReasonAndKeepAnyBody(string url, Func<WebRequestMessage, WebResponse> answer,
        string error, int status, string body)
    {
        transport.Responder = answer;
        var request = web.GetPicture(url);
        await web.WhenTransfersEnded();
        scene.Tick(0.02f);

        Assert.Equal((true, false, error, status, body), (request.IsDone, request.Succeeded, request.Error, request.StatusCode, request.Text));
        // Addresses that are not http must be refused before the transport is asked.
        if (!url.StartsWith("http:", StringComparison.Ordinal))
            Assert.Empty(transport.Sent);
    }

    [Fact]
    public async Task ARequestWithNoAnswerTimesOut()
    {
        transport.Hang = true;
        // The limit is 50 milliseconds and the message gives it in seconds, 50 / 1000 = 0.05.
        var request = web.PostForm("http://scores.test/post", new WebForm(), TimeSpan.FromMilliseconds(50));
        await web.WhenTransfersEnded();
        scene.Tick(0.02f);

        Assert.Equal((true, false, 0), (request.IsDone, request.Succeeded, request.StatusCode));
        Assert.Equal("timed out after 0.05 s", request.Error);
    }

    [Fact]
    public async Task AbortEndsARequestAtOnceAndDropsItsLateAnswer()
    {
        transport.Hang = true;
        var hanging = web.GetText("http://scores.test/slow");
        hanging.Abort();
        // No tick has run since the abort, so these values must be set by Abort itself.
        Assert.Equal((true, true, "aborted"), (hanging.IsDone, hanging.IsAborted, hanging.Error));
        await web.WhenTransfersEnded();

        transport.Hang = false;
        var answered = web.GetText("http://scores.test/fast");
        await web.WhenTransfersEnded();
        // Here the answer has already arrived but no tick has applied it, so the abort must win
        // over a waiting success.
        answered.Abort();
        scene.Tick(0.02f);

        foreach (var request in new[] { hanging, answered })
            Assert.Equal((false, 0, "", "aborted"), (request.Succeeded, request.StatusCode, request.Text, request.Error));
        Assert.Equal(0, web.PendingCount);
    }

    [Fact]
    [SuppressMessage("Style", "IDE0059", Justification = "The routine writes the value only once it runs, after the first check")]
    public async Task ARoutineWaitsForTheRequestItYields()
    {
        var host = new SceneObject("host", scene: scene).AddComponent<Host>();
        string? read = null;
        // An iterator's body does not run when Steps() is called, only when the routine is
        // advanced, so the request starts from within the routine.
        IEnumerator Steps()
        {
            var request = web.GetText("http://scores.test/text");
            yield return request;
            read = request.Text;
        }
        host.StartRoutine(Steps());
        scene.Tick(0.02f);
        await web.WhenTransfersEnded();
        Assert.Null(read);

        // One tick must both apply the outcome and resume the routine, in that order, for the text
        // to be read here.
        scene.Tick(0.02f);
        Assert.Equal("answer", read);
    }
}
