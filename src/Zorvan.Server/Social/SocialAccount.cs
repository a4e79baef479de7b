namespace Zorvan.Server.Social;

/// <summary>A person on the social service: a random id and the display name others see.</summary>
public sealed record SocialAccount(string Id, string Name)
{
    /// <summary>The first word of the display name, as the game shows it.</summary>
    public string FirstName => Name.Split(' ', 2)[0];
}
