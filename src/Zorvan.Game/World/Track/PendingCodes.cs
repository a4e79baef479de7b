namespace Zorvan.Game.World.Track;

/// <summary>
/// A ";"-separated list of chunk codes consumed from the front, one code per lay, without cutting new strings:
/// a cursor walks the text instead.
/// </summary>
public sealed class PendingCodes
{
    private string text = "";
    private int start;

    public bool IsEmpty => start >= text.Length;

    /// <summary>The codes not yet consumed.</summary>
    public string Remaining => start == 0 ? text : text[start..];

    public void Set(string codes)
    {
        text = codes;
        start = 0;
    }

    /// <summary>Removes and returns the first code (empty when nothing is left).</summary>
    public ReadOnlySpan<char> TakeFirst()
    {
        var rest = text.AsSpan(start);
        var cut = rest.IndexOf(';');
        if (cut < 0)
        {
            start = text.Length;
            return rest;
        }
        start += cut + 1;
        return rest[..cut];
    }
}
