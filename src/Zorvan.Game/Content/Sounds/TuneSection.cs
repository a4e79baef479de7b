namespace Zorvan.Game.Content.Sounds;

/// <summary>
/// Some bars of a tune, written as text. <see cref="Chords"/>: one chord a bar ("C", "Am", "F#m"); the pad holds it
/// when <see cref="Pad"/> is set. <see cref="Bass"/>: eight steps a bar, repeated on every bar's chord: 'R' its root,
/// 'O' the root an octave up, '5' its fifth, '-' holds, '.' rests. <see cref="Lead"/>: eight steps a bar for the
/// whole section, notes by name ("E5"), '-' holding, '.' resting; empty for none. <see cref="Drums"/>: the pattern
/// played on every bar.
/// </summary>
internal sealed record TuneSection(string Chords, string Bass, string Lead, DrumPattern Drums, bool Pad = true)
{
    public int Bars => Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
}

/// <summary>
/// One bar of drums in sixteenth steps, 'x' a hit and '.' none: kick, snare (or clap) and hi-hat, where 'o' on the
/// hat line is an open hat.
/// </summary>
internal sealed record DrumPattern(string Kick, string Snare, string Hat)
{
    public static readonly DrumPattern None = new("", "", "");
}
