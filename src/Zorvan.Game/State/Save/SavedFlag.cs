namespace Zorvan.Game.State.Save;

/// <summary>
/// A yes-or-no value saved as one of two words. The registry holds it as a bool; only the save store sees the words,
/// so profiles keep their saved form. A text that is neither word reads as <paramref name="unknownReadsAs"/>.
/// </summary>
internal sealed class SavedFlag(string yes, string no, bool unknownReadsAs)
{
    /// <summary>The tutorial flag: shown until the player has finished it once.</summary>
    public static readonly SavedFlag gameGuide = new("YES", "NO", unknownReadsAs: false);
    /// <summary>The social-login bonus: any saved text but "No" means it was paid.</summary>
    public static readonly SavedFlag bonusFacebook = new("Yes", "No", unknownReadsAs: true);

    public string Write(bool value) => value ? yes : no;

    public bool Read(string text) => text == yes || (text != no && unknownReadsAs);
}
