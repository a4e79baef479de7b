using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zorvan.Server.Text;

/// <summary>
/// How the server reads the content files it checks at start (the daily catalogue, the advert cards): camel-case
/// names, comments allowed, and a member the model does not know refused, so a misspelt field is an error at start
/// instead of a value silently left out.
/// </summary>
public static class ContentJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };
}
