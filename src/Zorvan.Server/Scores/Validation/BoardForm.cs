namespace Zorvan.Server.Scores.Validation;

/// <summary>The board requests' fields: the score table and how many rows.</summary>
public static class BoardForm
{
    public const int MaxLimit = 100;

    public static int ReadLimit(FormFields fields)
    {
        fields.Table(ScorePostForm.TableName);
        return (int)fields.Number("limit", MaxLimit, min: 1);
    }
}
