/*
 * Supplies the theory rows for the name tests: each invisible case pairs a description with the
 * name, while visible cases are bare names. The invisible ones are written as escapes because the
 * characters could not be told apart in an editor.
 */
namespace Zorvan.Server.Tests.Support;

/// <summary>Names no board or room may show, and names from every script that they must.</summary>
public static class NameCases
{
    public static TheoryData<string, string> Invisible => new()
    {
        { "a zero-width space alone", "\u200B" },
        { "a Hangul filler alone", "\u3164" },
        { "a Braille blank alone", "\u2800" },
        { "a look-alike of Alice", "Alice\u200B" },
        { "a right-to-left override", "\u202Eecila" },
        { "an isolate", "Al\u2066ice" },
        { "a soft hyphen", "Al\u00ADice" },
        { "a private-use character", "Al\uE000ice" },
        { "an unassigned character", "Al\u0378ice" },
        { "spaces and fillers", "\u3000\u3164\u2800" },
    };

    public static TheoryData<string> Visible => ["Zoë", "李雷", "Сергей", "علي", "😀 Ann", "ｱﾝ"];
}
