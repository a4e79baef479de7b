using System.Text.Json;
using System.Text.Json.Serialization;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>
/// Reads the catalogue file, validates it and builds every character and hoverboard template. A bad file stops
/// here with the file and the entry named.
/// </summary>
public static class CatalogueLoader
{
    public const string fileName = "catalogue.json";

    /// <summary>Where the catalogue sits next to the game's assembly.</summary>
    public static string DefaultFile => Path.Combine(AppContext.BaseDirectory, "Content", "Catalogue", fileName);

    private static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
    };

    /// <summary>Reads, checks and builds the catalogue at <paramref name="path"/>; the reward codes must be among its entries.</summary>
    public static CatalogueContent Load(string path, Scene scene, string rewardCharacter, string rewardBoard)
    {
        var name = Path.GetFileName(path);
        if (!File.Exists(path))
            throw new InvalidDataException($"{name}: the catalogue file {path} does not exist");
        return Build(name, Read(name, File.ReadAllText(path)), scene, rewardCharacter, rewardBoard);
    }

    /// <summary>Parses one catalogue; <paramref name="name"/> names it in errors.</summary>
    public static CatalogueFile Read(string name, string json)
    {
        try
        {
            return JsonSerializer.Deserialize<CatalogueFile>(json, options)
                ?? throw new InvalidDataException($"{name}: the file holds no catalogue");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{name}: {error.Message}", error);
        }
    }

    /// <summary>Validates <paramref name="file"/> and builds its templates, the boards first so the characters can ride the first.</summary>
    public static CatalogueContent Build(string name, CatalogueFile file, Scene scene, string rewardCharacter, string rewardBoard)
    {
        CatalogueValidator.Validate(name, file, rewardCharacter, rewardBoard);
        var boards = new List<SceneObject>(file.Hoverboards.Count);
        foreach (var entry in file.Hoverboards)
            boards.Add(HoverboardTemplateBuilder.Build(scene, entry));
        var looks = CarriedBoard.Looks(scene, file.Hoverboards);
        var characters = new List<SceneObject>(file.Characters.Count);
        foreach (var entry in file.Characters)
        {
            var character = CharacterTemplateBuilder.Build(scene, entry, boards[0]);
            CarriedBoard.Fit(character, looks);
            characters.Add(character);
        }
        return new CatalogueContent(file, characters, boards, looks);
    }
}
