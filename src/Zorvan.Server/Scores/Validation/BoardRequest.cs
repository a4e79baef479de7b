namespace Zorvan.Server.Scores.Validation;

/// <summary>A checked board request: the board, how many rows, and the country for a country board.</summary>
public sealed record BoardRequest(BoardKind Kind, int Limit, string Country)
{
    public const int MaxLimit = 100;

    /// <summary>The request's fields checked for <paramref name="kind"/>; null (with the fields' error) when one is bad.</summary>
    public static BoardRequest? Read(FormFields fields, BoardKind kind)
    {
        fields.Table(ScorePostForm.TableName);
        var limit = (int)fields.Number("limit", MaxLimit, min: 1);
        var country = kind == BoardKind.Country ? fields.Country() : CountryCode.None;
        return fields.IsValid ? new BoardRequest(kind, limit, country) : null;
    }
}
