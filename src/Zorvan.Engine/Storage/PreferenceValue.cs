namespace Zorvan.Engine.Storage;

/// <summary>One stored preference: a text or a whole number (a key holds one kind at a time).</summary>
internal readonly record struct PreferenceValue(bool IsNumber, string Text, int Number)
{
    public static PreferenceValue OfText(string text) => new(false, text, 0);

    public static PreferenceValue OfNumber(int number) => new(true, "", number);
}
