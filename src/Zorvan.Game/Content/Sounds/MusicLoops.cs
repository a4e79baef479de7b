using Zorvan.Engine.Audio;

namespace Zorvan.Game.Content.Sounds;

/// <summary>
/// The two looping tunes, each a few sections long with a chord pad, a bass line, a lead and drums; each loop is a
/// whole number of bars, so it repeats without a seam.
/// </summary>
internal static class MusicLoops
{
    /// <summary>Peak of every tune (full scale 1): the effects have room above it.</summary>
    private const float musicPeak = 0.42f;

    private static readonly DrumPattern sparse = new(Kick: "x.......x.......", Snare: "", Hat: "..x...x...x...x.");
    private static readonly DrumPattern groove = new(Kick: "x...x...x...x...", Snare: "....x.......x...", Hat: "x.x.x.x.x.x.x.xo");
    private static readonly DrumPattern drive = new(Kick: "x...x...x...x.x.", Snare: "....x.......x..x", Hat: "xxxxxxxxxxxxxxxo");
    private static readonly DrumPattern halfTime = new(Kick: "x..x..x...x.....", Snare: "........x.......", Hat: "..o...o...o...o.");

    /// <summary>The menu and run tune: bright, 124 beats a minute in C, 24 bars (about 46 s) of intro, verse, chorus and break.</summary>
    public static AudioClip Background() => TuneRenderer.Render("audioBackgrond", 124f, musicPeak,
    [
        new("C G Am F", Bass: "R.......", Lead: "", Drums: sparse),
        new("C G Am F C G Am F", Bass: "R.RO.R5.", Drums: groove, Lead:
            "E5 - G5 - C6 - B5 G5  D5 - G5 - B5 - A5 G5  C5 - E5 - A5 - G5 E5  F5 - A5 - C6 - - .  " +
            "E5 G5 C6 G5 E6 - D6 C6  B5 - D6 - G5 - A5 B5  C6 - B5 A5 E5 - A5 -  A5 - G5 - F5 - . ."),
        new("Am F C G Am F G G", Bass: "R-.RR-5.", Drums: drive, Lead:
            "A5 - C6 - E6 - D6 C6  C6 - A5 - F5 - A5 C6  G5 - E5 - G5 C6 E6 -  D6 - B5 - G5 - . .  " +
            "E6 - D6 C6 A5 - C6 -  F6 - E6 - C6 - A5 -  B5 - D6 - G6 - - -  F6 - E6 - D6 - B5 -"),
        new("F G Am G", Bass: "R---O---", Drums: halfTime, Lead:
            ". . . . C6 - - -  . . . . D6 - - -  . . . . E6 - - -  D6 - B5 - G5 - D5 -"),
    ]);

    /// <summary>The bonus-road tune: faster and darker, 150 beats a minute in A minor, 16 bars (about 26 s).</summary>
    public static AudioClip BonusRoad() => TuneRenderer.Render("audioRoadBonus", 150f, musicPeak,
    [
        new("Am F C G", Bass: "RRO.RRO.", Drums: drive, Lead:
            "A5 - C6 - A5 E6 - D6  C6 - A5 - F5 - A5 -  G5 - C6 - E6 - D6 C6  B5 - G5 - D6 - B5 -"),
        new("Am F C G", Bass: "RRO.RRO.", Drums: drive, Lead:
            "E6 - E6 D6 C6 - A5 -  F6 - E6 - C6 - A5 -  G6 - E6 - C6 - E6 G6  D6 - B5 - G5 - B5 D6"),
        new("F G Am Am", Bass: "R-RO5-R.", Drums: groove, Lead:
            "C6 - - - D6 - - -  B5 - - - G5 - - -  A5 - C6 - E6 - A6 -  G6 - E6 - C6 - B5 -"),
        new("Am Am F G", Bass: "R.......", Drums: halfTime, Pad: false, Lead: ""),
    ]);
}
