using System.Text;

namespace Zorvan.Engine.Web;

/// <summary>An HTTP answer as a transport hands it back: the status code and the whole body.</summary>
public sealed record WebResponse(int StatusCode, byte[] Body)
{
    public static WebResponse Ok(string text) => new(200, Encoding.UTF8.GetBytes(text));

    public static WebResponse Status(int statusCode, string text = "") => new(statusCode, Encoding.UTF8.GetBytes(text));
}
