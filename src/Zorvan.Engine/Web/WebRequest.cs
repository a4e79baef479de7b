using System.Text;
using Zorvan.Engine.Time;

namespace Zorvan.Engine.Web;

/// <summary>
/// One request made through a <see cref="WebClient"/>. The transfer runs on the thread pool; its outcome is applied on
/// the scene's thread at the start of a frame, so until <see cref="IsDone"/> turns true every result reads as empty and
/// it never changes in the middle of a frame. A routine can <c>yield return</c> it to wait for the outcome.
/// </summary>
public sealed class WebRequest : IWaitable
{
    private static readonly byte[] noBytes = [];

    private readonly CancellationTokenSource cancellation = new();
    private string? text;

    // Written on the pool before the request is queued for the scene's thread, read there after it was dequeued.
    private WebResponse? arrivedResponse;
    private string? arrivedError;

    internal WebRequest(WebRequestKind kind, string url, WebForm? form, TimeSpan timeout)
    {
        Kind = kind;
        Url = url;
        Form = form;
        Timeout = timeout;
    }

    public WebRequestKind Kind { get; }
    public string Url { get; }
    public WebForm? Form { get; }
    public TimeSpan Timeout { get; }

    /// <summary>The order it was made in among its client's requests (0 for the first).</summary>
    public long Number { get; internal init; }

    /// <summary>The transfer on the pool; finished once an outcome is waiting to be applied.</summary>
    internal Task Transfer { get; set; } = Task.CompletedTask;

    public bool IsDone { get; private set; }

    /// <summary>True when an answer with a 2xx status arrived.</summary>
    public bool Succeeded { get; private set; }

    public bool IsAborted { get; private set; }

    /// <summary>The HTTP status of the answer; 0 when none arrived (no connection, time-out, abort, not done yet).</summary>
    public int StatusCode { get; private set; }

    /// <summary>The answer's body, also for an error status; empty when none arrived.</summary>
    public byte[] Bytes { get; private set; } = noBytes;

    /// <summary>The body read as UTF-8 text.</summary>
    public string Text => text ??= Bytes.Length == 0 ? "" : Encoding.UTF8.GetString(Bytes);

    /// <summary>Why the request failed, or null while it runs and after it succeeded.</summary>
    public string? Error { get; private set; }

    /// <summary>Stops the transfer; the request is done and failed at once, and a late answer is dropped.</summary>
    public void Abort()
    {
        if (IsDone)
            return;
        IsAborted = true;
        try { cancellation.Cancel(); }
        catch (ObjectDisposedException) { /* the transfer has already ended: nothing left to stop */ }
        Finish(null, "aborted");
    }

    /// <summary>Runs the transfer on the pool and records its outcome for <see cref="Apply"/>.</summary>
    internal async Task TransferAsync(IWebTransport transport, Uri address)
    {
        try
        {
            cancellation.CancelAfter(Timeout);
            var message = new WebRequestMessage(Kind, address, Form);
            arrivedResponse = await transport.SendAsync(message, cancellation.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // An abort has already finished the request; this text only reaches a request that timed out.
            arrivedError = $"timed out after {Timeout.TotalSeconds:0.###} s";
        }
        catch (Exception error)
        {
            arrivedError = error.Message.Length > 0 ? error.Message : error.GetType().Name;
        }
        finally
        {
            cancellation.Dispose();
        }
    }

    /// <summary>Fails a request that cannot be sent (a malformed address); the outcome shows like any other.</summary>
    internal void Refuse(string reason)
    {
        arrivedError = reason;
        cancellation.Dispose();
    }

    /// <summary>Takes an outcome handed over on the scene's thread (a held request's); <see cref="Apply"/> shows it.</summary>
    internal void Arrive(WebResponse? response, string? error)
    {
        arrivedResponse = response;
        arrivedError = response is null ? error ?? "no answer" : null;
    }

    /// <summary>Makes the arrived outcome visible; runs on the scene's thread.</summary>
    internal void Apply()
    {
        if (!IsDone)
            Finish(arrivedResponse, arrivedError);
    }

    private void Finish(WebResponse? response, string? error)
    {
        if (response is not null)
        {
            StatusCode = response.StatusCode;
            Bytes = response.Body;
            Succeeded = response.StatusCode is >= 200 and < 300;
            error = Succeeded ? null : $"HTTP {response.StatusCode}";
        }
        Error = error;
        text = null;
        IsDone = true;
    }
}
