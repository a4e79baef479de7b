namespace Zorvan.Game.State.Localization;

/// <summary>
/// Item families of the language table: one text per item, for <see cref="AllLanguages.GetItemText"/>.
/// In the text files an item is stored under the key <c>family.index</c>, counting from 0.
/// </summary>
public static class TextFamily
{
    /// <summary>Character descriptions, by the character's description index.</summary>
    public const string heroInfoHero = nameof(heroInfoHero);

    /// <summary>Hoverboard descriptions, by the board's description index.</summary>
    public const string heroInfoHoverboard = nameof(heroInfoHoverboard);

    /// <summary>Mystery-box prize names, by the prize's information index.</summary>
    public const string otherNameItemBonus = nameof(otherNameItemBonus);

    /// <summary>Mystery-box prize descriptions, by the prize's information index.</summary>
    public const string otherInfoItemBonus = nameof(otherInfoItemBonus);

    public static string ItemKey(string family, int item) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{family}.{item}");
}
