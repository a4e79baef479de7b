/*
 * Builds the social service's HTML pages as strings. Render wraps a body in the shared header,
 * style and navigation, while the other helpers make the fragments that callers join into that
 * body. Encoding happens where a fragment is made, not in Render, so a caller must pass any text
 * it adds itself through Encode first.
 */
using System.Text;
using System.Text.Encodings.Web;

namespace Zorvan.Server.Social;

/// <summary>The social service's web pages: one plain layout, every text from outside HTML-encoded.</summary>
internal static class SocialPage
{
    private const string Style = """
        body{margin:0;font-family:system-ui,sans-serif;background:#eef2f8;color:#1d2733}
        header{background:#2f6fd6;color:#fff;padding:14px 24px;display:flex;gap:18px;align-items:center}
        header b{font-size:20px;margin-right:auto} header a{color:#fff;text-decoration:none}
        main{max-width:520px;margin:28px auto;background:#fff;border-radius:14px;padding:24px 28px;box-shadow:0 4px 18px #0002}
        h1{font-size:22px;margin-top:0} label{display:block;margin:12px 0 4px;font-weight:600}
        input[type=text],input[type=password],input[type=search]{width:100%;box-sizing:border-box;padding:10px;border:1px solid #b8c4d6;border-radius:8px;font-size:16px}
        button{background:#2f6fd6;color:#fff;border:0;border-radius:8px;padding:10px 18px;font-size:16px;cursor:pointer;margin-top:14px}
        button.second{background:#8b96a8} .error{color:#b3261e;background:#fdecea;padding:8px 12px;border-radius:8px}
        ul{list-style:none;padding:0} li{display:flex;align-items:center;gap:12px;padding:8px 0;border-bottom:1px solid #e3e8f0}
        li img{width:40px;height:40px;border-radius:50%} li form{margin-left:auto} li button{margin:0;padding:6px 12px;font-size:14px}
        .note{color:#5b6678;font-size:14px}
        """;

    /// <summary>
    /// Only the title is encoded here; the body goes in as finished markup, because encoding it
    /// again would show its tags as text. The signedIn flag just adds the two navigation links and
    /// checks nothing.
    /// </summary>
    public static IResult Render(string title, string body, bool signedIn, int statusCode = StatusCodes.Status200OK)
    {
        var html = new StringBuilder("<!doctype html><html lang=\"en\"><head><meta charset=\"utf-8\"><meta name=\"viewport\" content=\"width=device-width\">")
            .Append("<title>").Append(Encode(title)).Append(" · Zorvan Social</title><style>").Append(Style).Append("</style></head><body><header><b>Zorvan Social</b>");
        if (signedIn)
            html.Append("<a href=\"/social/friends\">Friends</a><a href=\"/social/feed\">Feed</a>");
        html.Append("</header><main>").Append(body).Append("</main></body></html>");
        return Results.Content(html.ToString(), "text/html; charset=utf-8", Encoding.UTF8, statusCode);
    }

    /// <summary>
    /// Null becomes an empty string. Quotes are encoded as well as angle brackets, so the result
    /// also fits inside a double-quoted attribute.
    /// </summary>
    public static string Encode(string? text) => HtmlEncoder.Default.Encode(text ?? "");

    /// <summary>
    /// Only the value is encoded, so the name must be a plain literal from the code.
    /// </summary>
    public static string Hidden(string name, string? value) => $"<input type=\"hidden\" name=\"{name}\" value=\"{Encode(value)}\">";

    /// <summary>
    /// Null gives no markup at all, which lets callers add the result unconditionally.
    /// </summary>
    public static string Error(string? fault) => fault is null ? "" : $"<p class=\"error\">{Encode(fault)}</p>";

    /// <summary>
    /// The action is inserted as raw markup, such as a form with a button, and must already be
    /// encoded.
    /// </summary>
    public static string Person(SocialAccount account, string action = "") =>
        $"<li><img src=\"/social/graph/{Encode(account.Id)}/picture\" alt=\"\"><span>{Encode(account.Name)}</span>{action}</li>";
}
