namespace Zorvan.Server.Social;

/// <summary>
/// A few demo accounts, friends of each other, with scores in the game, so that a newcomer's friends board is
/// filled at once: each has the password "zorvan-demo". Accounts already there are left as they are.
/// </summary>
public static class DemoSeed
{
    public const string Flag = "--seed-demo", Password = "zorvan-demo";

    private static readonly (string Name, long Score)[] people = [("Mia Park", 18_450), ("Leo Martin", 12_300), ("Ava Rossi", 9_870), ("Noah Kim", 6_020)];

    public static async Task RunAsync(IServiceProvider services, CancellationToken cancellation = default)
    {
        // The server program seeds before it starts, so a new PostgreSQL database has no tables yet.
        await services.GetRequiredService<SocialDatabase>().InitializeAsync(cancellation);
        var accounts = services.GetRequiredService<SocialAccounts>();
        var activity = services.GetRequiredService<SocialActivity>();
        var app = services.GetRequiredService<Microsoft.Extensions.Options.IOptions<SocialOptions>>().Value.ClientId;
        var made = new List<SocialAccount>();
        foreach (var (name, score) in people)
            if (await accounts.CreateAsync(name, Password, cancellation) is { } account)
            {
                await activity.StoreScoreAsync(app, account.Id, score, cancellation);
                made.Add(account);
            }
        foreach (var account in made)
            foreach (var other in made.Where(other => other != account))
                await accounts.AskFriendAsync(account.Id, other.Id, cancellation);
        Console.WriteLine(made.Count == 0 ? "Demo accounts are there already." : $"Demo accounts made: {string.Join(", ", made.Select(a => a.Name))} (password \"{Password}\")");
    }
}
