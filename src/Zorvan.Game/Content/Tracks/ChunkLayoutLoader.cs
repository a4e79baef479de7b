using System.Text.Json;
using System.Text.Json.Serialization;
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Content.Tracks;

/// <summary>
/// Reads every layout file (*.json) of a folder in name order, validates them together and builds the chunk
/// templates under one inactive "TrackTemplates" object. A bad file stops here with the file and the entry named.
/// </summary>
public static class ChunkLayoutLoader
{
    /// <summary>Where the layouts sit next to the game's assembly.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content", "Tracks");

    private static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
    };

    public static TrackContent LoadFolder(string folder, ChunkPieceCatalog catalog, Scene scene) =>
        Build(ReadFolder(folder), catalog, scene);

    /// <summary>
    /// Reads every layout of a folder in scene order: the normal scenes by file name, then the bonus scenes. A first
    /// run, and the run after one that ended on the bonus road, starts in scene 0, so that is always a normal scene.
    /// </summary>
    public static IReadOnlyList<LayoutSource> ReadFolder(string folder)
    {
        if (!Directory.Exists(folder))
            throw new InvalidDataException($"track layouts: folder {folder} does not exist");
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var normal = new List<LayoutSource>(files.Length);
        var bonus = new List<LayoutSource>();
        foreach (var file in files)
        {
            var source = Read(Path.GetFileName(file), File.ReadAllText(file));
            (source.Scene.Kind == SceneKinds.Bonus ? bonus : normal).Add(source);
        }
        normal.AddRange(bonus);
        return normal;
    }

    /// <summary>Reads one layout; <paramref name="fileName"/> names it in errors.</summary>
    public static LayoutSource Read(string fileName, string json)
    {
        try
        {
            var scene = JsonSerializer.Deserialize<SceneLayout>(json, options)
                ?? throw new InvalidDataException($"{fileName}: the file holds no scene");
            return new LayoutSource(fileName, scene);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{fileName}: {error.Message}", error);
        }
    }

    public static TrackContent Build(IReadOnlyList<LayoutSource> sources, ChunkPieceCatalog catalog, Scene scene)
    {
        ChunkLayoutValidator.Validate(sources, catalog);
        var holder = new SceneObject("TrackTemplates", scene: scene);
        holder.SetActive(false);
        var builder = new ChunkTemplateBuilder(catalog);
        var content = new TrackContent();
        foreach (var source in sources)
        {
            foreach (var chunk in source.Scene.Chunks)
                content.Templates.Add(builder.Build(chunk, source.Scene.Theme, holder));
            var index = content.Scenes.Count;
            content.Scenes.Add(new ListCodeTerrain([.. ChunkLayoutValidator.SequenceOf(source.Scene)]));
            content.Themes.Add(source.Scene.Theme);
            (source.Scene.Kind == SceneKinds.Bonus ? content.BonusScenes : content.NormalScenes).Add(index);
        }
        return content;
    }
}
