namespace Zorvan.Server.Scores;

public static class ScoreServiceSetup
{
    public static void AddScoreService(this WebApplicationBuilder builder)
    {
    }

    public static void MapScoreService(this WebApplication app)
    {
    }
}
