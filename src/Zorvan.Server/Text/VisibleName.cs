using System.Globalization;
using System.Text;

namespace Zorvan.Server.Text;

/// <summary>
/// The rule every shown name follows, in the boards and in the rooms alike: no invisible or format characters
/// (Unicode categories Cf, Co, Cn, control characters and broken surrogate pairs; the bidirectional overrides are Cf),
/// and at least one character a reader can see, so a name of only spaces or filler characters is refused.
/// </summary>
public static class VisibleName
{
    // Letters and marks that render as nothing.
    private static readonly HashSet<int> Fillers =
    [
        0x115F, 0x1160, 0x3164, 0xFFA0, // Hangul fillers
        0x2800, // Braille blank
        0x17B4, 0x17B5, // Khmer inherent vowels
        0x034F, // combining grapheme joiner
    ];

    /// <summary>Null when the name may be shown, else the reason (which never quotes the name).</summary>
    public static string? Problem(string name)
    {
        if (HasLoneSurrogate(name))
            return "holds a broken character";
        var seen = false;
        foreach (var rune in name.EnumerateRunes())
        {
            switch (Rune.GetUnicodeCategory(rune))
            {
                case UnicodeCategory.Format or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Control:
                    return "holds invisible or formatting characters";
                case UnicodeCategory.SpaceSeparator or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
                    or UnicodeCategory.SpacingCombiningMark:
                    continue;
            }
            seen |= !Fillers.Contains(rune.Value);
        }
        return seen ? null : "has no visible character";
    }

    private static bool HasLoneSurrogate(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return true;
        }
        return false;
    }
}
