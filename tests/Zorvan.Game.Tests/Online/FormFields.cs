using Zorvan.Engine.Web;

namespace Zorvan.Game.Tests.Online;

internal static class FormFields
{
    /// <summary>A form as "name=value" texts in sending order, easy to compare whole.</summary>
    public static string[] Of(WebRequestMessage message) =>
        message.Form!.Fields.Select(field => $"{field.Key}={field.Value}").ToArray();
}
