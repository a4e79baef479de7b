/*
 * Answers which mission and which challenge are on offer today. Both routes share Answer, which
 * checks the form's table name, works out the day and calls the route's own lookup for the record
 * text.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Zorvan.Server.Scores.Daily;
using Zorvan.Server.Scores.Validation;

namespace Zorvan.Server.Scores.Api;

public static class DailyOfferApi
{
    public const string MissionPath = "/GetMissions.php";
    public const string ChallengePath = "/GetChallenge.php";
    public const string MissionTable = "MissionsMivo";
    public const string ChallengeTable = "ChallengeMivo";

    /// <summary>The mission and the challenge of the current calendar day (UTC).</summary>
    public static void MapDailyOfferApi(this IEndpointRouteBuilder group)
    {
        // The catalogue picks by day number modulo list length: with 3 missions, day number 7
        // gives index 1. An empty list gives null, which passes through to Answer.
        group.MapPost(MissionPath, (HttpRequest request, DailyCatalogue catalogue, TimeProvider clock) =>
            Answer(request, clock, MissionTable, day => catalogue.MissionOf(day)?.ToRecord(day)));

        group.MapPost(ChallengePath, (HttpRequest request, DailyCatalogue catalogue, TimeProvider clock) =>
            Answer(request, clock, ChallengeTable, day => catalogue.ChallengeOf(day)?.ToRecord(day)));
    }

    private static ContentHttpResult Answer(HttpRequest request, TimeProvider clock, string table, Func<DateOnly, string?> recordOf)
    {
        var fields = new FormFields(request.Form);
        fields.Table(table);
        if (!fields.IsValid)
            return PlainAnswers.BadRequest(request.HttpContext, fields.Error!);
        // The day changes at midnight UTC: at 01:30 in a UTC+2 zone the previous day's offer still
        // stands.
        var today = DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
        return PlainAnswers.Text(recordOf(today) ?? PlainAnswers.NoData);
    }
}
