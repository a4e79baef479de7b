/*
 * Maps the advert routes onto the catalogue and the view store. A game asks for a card, then posts
 * the steps of its view as a form, which is checked against the catalogue before it reaches the
 * store. Bad input is answered with a 400 that names the first fault.
 */
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http.HttpResults;

namespace Zorvan.Server.Adverts;

/// <summary>
/// The house-advert endpoints: the next card of a format, the report of a view's steps, and the counts per card.
/// </summary>
public static partial class AdvertsApi
{
    public const string BasePath = "/adverts";

    public static void MapAdvertsApi(this IEndpointRouteBuilder app)
    {
        var group = app.MapGroup(BasePath).DisableAntiforgery();

        group.MapGet("/next", Results<Ok<AdvertCreative>, NoContent, BadRequest<string>> (string? format, AdvertCatalogue catalogue) =>
        {
            if (!AdvertFormats.IsKnown(format))
                return TypedResults.BadRequest("format must be 'interstitial' or 'rewarded'");
            // An empty format is no error: the catalogue gives null and the answer is 204 without
            // a body. Each successful call moves the format's turn on.
            return catalogue.Next(format!) is { } card ? TypedResults.Ok(card) : TypedResults.NoContent();
        });

        group.MapPost("/views", async Task<Results<NoContent, BadRequest<string>>> (HttpRequest request, AdvertCatalogue catalogue,
            AdvertViewStore store, CancellationToken cancellation) =>
        {
            if (!request.HasFormContentType)
                return TypedResults.BadRequest("a form is expected");
            var form = await request.ReadFormAsync(cancellation);
            // A missing field becomes an empty string, which Check refuses for view, kind,
            // creative and format but accepts for unit and device.
            var view = new AdvertView(form["view"].ToString(), form["kind"].ToString(), form["creative"].ToString(),
                form["format"].ToString(), form["unit"].ToString(), form["device"].ToString());
            if (Check(view, catalogue) is { } fault)
                return TypedResults.BadRequest(fault);
            // The result is ignored on purpose of the reply: a repeated report gets the same 204
            // as a new one, so the sender can retry freely.
            await store.RecordAsync(view, cancellation);
            return TypedResults.NoContent();
        });

        group.MapGet("/report", async (AdvertViewStore store, CancellationToken cancellation) =>
            TypedResults.Ok(await store.CountAsync(cancellation)));
    }

    /// <summary>
    /// Returns the first fault, or null when the view may be stored. The creative must be in the
    /// loaded catalogue, so a report for a card since removed from the folder is refused after a
    /// restart.
    /// </summary>
    private static string? Check(AdvertView view, AdvertCatalogue catalogue)
    {
        if (!ViewIdPattern().IsMatch(view.ViewId))
            return "view must be 32 hexadecimal digits";
        if (view.Kind is not ("impression" or "completed"))
            return "kind must be 'impression' or 'completed'";
        if (!catalogue.Contains(view.Creative))
            return "creative names no advert";
        if (!AdvertFormats.IsKnown(view.Format))
            return "format must be 'interstitial' or 'rewarded'";
        if (view.Unit.Length > 64 || view.Device.Length > 64)
            return "unit and device are at most 64 characters";
        return null;
    }

    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex ViewIdPattern();
}
