namespace Zorvan.Game.Content.Sounds;

/// <summary>Note names of the written tunes ("C4", "F#2", "Bb5") as semitones from A4.</summary>
internal static class Pitches
{
    private static readonly int[] letterSteps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G from C

    /// <summary>The note <paramref name="name"/>: a letter, an optional '#' or 'b' and an octave digit; anything else names the bad note.</summary>
    public static int Parse(string name)
    {
        if (name.Length is < 2 or > 3 || name[0] is < 'A' or > 'G' || !char.IsAsciiDigit(name[^1]))
            throw new FormatException($"'{name}' is not a note (a letter A-G, optional # or b, an octave digit)");
        var step = letterSteps[name[0] - 'A'];
        if (name.Length == 3)
            step += name[1] switch
            {
                '#' => 1,
                'b' => -1,
                _ => throw new FormatException($"'{name}' is not a note: '{name[1]}' is neither # nor b"),
            };
        var octave = name[^1] - '0';
        // C4 is 9 semitones under A4.
        return (octave - 4) * 12 + step - 9;
    }
}
