using System.Text.Json;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Game.Services.Ads.House;

/// <summary>
/// A house advert: an animated card of the service's (a headline and a line of text over two colours, around a
/// pulsing icon), shown for <see cref="Seconds"/>.
/// </summary>
public sealed record AdvertCard(string Id, string Headline, string Tagline, string Icon, Color Top, Color Bottom, float Seconds)
{
    /// <summary>Shortest and longest view the game accepts, in seconds.</summary>
    public const float MinSeconds = 1f, MaxSeconds = 30f;

    /// <summary>Reads the service's answer; null, with <paramref name="fault"/> saying why, when it is not a card.</summary>
    public static AdvertCard? Parse(string json, out string fault)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            var card = new AdvertCard(Field(root, "id"), Field(root, "headline"), Field(root, "tagline"), Field(root, "icon"),
                Color.FromHex(Field(root, "top")), Color.FromHex(Field(root, "bottom")), root.GetProperty("seconds").GetSingle());
            if (card.Id.Length == 0 || card.Headline.Length == 0 || card.Seconds is < MinSeconds or > MaxSeconds)
            {
                fault = "broken creative: an empty id or headline, or a length out of range";
                return null;
            }
            fault = "";
            return card;
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException
            or ArgumentException)
        {
            fault = $"broken creative: {error.Message}";
            return null;
        }
    }

    private static string Field(JsonElement root, string name) => root.GetProperty(name).GetString() ?? "";
}
