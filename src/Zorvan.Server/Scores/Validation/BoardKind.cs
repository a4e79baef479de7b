namespace Zorvan.Server.Scores.Validation;

/// <summary>Which board a request asks for; the country board also names its country.</summary>
public enum BoardKind
{
    World,
    Country,
    Multiplayer,
}
