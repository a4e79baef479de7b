namespace Zorvan.Game.Content.Catalogue;

/// <summary>The catalogue as written in its file: the characters and the hoverboards, each list in shop order.</summary>
public sealed class CatalogueFile
{
    public required List<CharacterEntry> Characters { get; init; }
    public required List<BoardEntry> Hoverboards { get; init; }
}

/// <summary>What every shop entry carries: its code, the name its description starts with, price and sale badge.</summary>
public abstract class ShopEntry
{
    /// <summary>Three digits counting from "001" in list order; "001" is free and always owned.</summary>
    public required string Code { get; init; }
    /// <summary>The name written in the entry's description, in every language.</summary>
    public required string Name { get; init; }
    /// <summary>Index of the entry's description in its text family.</summary>
    public required int Description { get; init; }
    /// <summary>Coins; whole numbers only, since the shop reads the price back from its label.</summary>
    public required int Price { get; init; }
    /// <summary>Shows the sale badge on the row and the preview.</summary>
    public bool Sale { get; init; }
}

public sealed class CharacterEntry : ShopEntry
{
    /// <summary>Body code: selects how power-up models attach to this character.</summary>
    public string Body { get; init; } = "N01";
    public BodyProportions Proportions { get; init; } = new();
    public required Dictionary<string, string> Colours { get; init; }
    public required CharacterLook Look { get; init; }
}

/// <summary>Factors against the default body (1 = unchanged). The legs keep their length, so every clip keeps the soles on the ground.</summary>
public sealed class BodyProportions
{
    /// <summary>The whole model, feet on the ground: height in cm over 145.</summary>
    public float Scale { get; init; } = 1f;
    /// <summary>Width of chest and shoulders.</summary>
    public float Shoulders { get; init; } = 1f;
    /// <summary>Width of the pelvis and the distance between the legs.</summary>
    public float Hips { get; init; } = 1f;
    /// <summary>Length of the chest, carrying neck and shoulders up or down.</summary>
    public float Torso { get; init; } = 1f;
    public float Head { get; init; } = 1f;
    /// <summary>Thickness of arms and legs.</summary>
    public float Limbs { get; init; } = 1f;
}

/// <summary>The named pieces a character wears, one per slot, plus any extras.</summary>
public sealed class CharacterLook
{
    public required string Hair { get; init; }
    public string Hat { get; init; } = "none";
    public string Face { get; init; } = "eyes";
    public required string Top { get; init; }
    public required string Bottom { get; init; }
    public required string Shoes { get; init; }
    public List<string> Extras { get; init; } = [];
}

public sealed class BoardEntry : ShopEntry
{
    /// <summary>Deck length and width in cm, as the description gives them.</summary>
    public required float Length { get; init; }
    public required float Width { get; init; }
    public required string Shape { get; init; }
    public required string Decoration { get; init; }
    public required Dictionary<string, string> Colours { get; init; }
}
