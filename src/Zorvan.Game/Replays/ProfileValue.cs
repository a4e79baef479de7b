namespace Zorvan.Game.Replays;

/// <summary>One saved value of the profile a run started from: a text, or when <see cref="Text"/> is null a number.</summary>
public readonly record struct ProfileValue(string Key, string? Text, int Number)
{
    public bool IsNumber => Text is null;
}
