/*
 * Checks a whole set of track layouts against the catalog, the known themes and each other.
 * Validate first records which file defines each chunk code, then walks scene, chunk and piece,
 * with each level passing its place in the file down as a text prefix for messages. The checks
 * share one error list and carry on after a problem; Validate throws at the end if the list is not
 * empty. ChunkTemplateBuilder relies on this having run, because it looks kinds up without
 * checking the result.
 */
using Zorvan.Game.Content.Scenery;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Content.Tracks;

/// <summary>
/// Checks layout files before anything is built, so a mistake stops the start with the file and the entry named
/// instead of leaving a hole in the track. Every problem found is listed, one per line.
/// </summary>
public static class ChunkLayoutValidator
{
    /// <summary>
    /// Follows TrackTuning.ChunksLaid, so raising that number can make existing layouts too short
    /// and stop them from loading.
    /// </summary>
    private const int shortestScene = TrackTuning.ChunksLaid + 1;

    /// <summary>
    /// Returns normally only when no problem was found; otherwise it throws one
    /// InvalidDataException that holds the full list.
    /// </summary>
    public static void Validate(IReadOnlyList<LayoutSource> sources, ChunkPieceCatalog catalog)
    {
        var errors = new List<string>();
        // Codes must be unique across all files, not just within one. The first file to use a code
        // keeps the entry, so a later duplicate can name it. Comparison is ordinal, so codes that
        // differ in case are different codes.
        var definedIn = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var source in sources)
            foreach (var chunk in source.Scene.Chunks)
                if (!string.IsNullOrEmpty(chunk.Code) && !definedIn.TryAdd(chunk.Code, source.File))
                    errors.Add($"{source.File}: chunk '{chunk.Code}': the code is already used in {definedIn[chunk.Code]}");

        foreach (var source in sources)
            CheckScene(source, catalog, errors);

        // An empty set of sources passes the loops above without an error and is caught here.
        if (!HasScene(sources, SceneKinds.Normal) || !HasScene(sources, SceneKinds.Bonus))
            errors.Add("track layouts: at least one normal scene and one bonus scene are needed");
        if (errors.Count > 0)
            throw new InvalidDataException("bad track layout:" + Environment.NewLine + string.Join(Environment.NewLine, errors));
    }

    private static void CheckScene(LayoutSource source, ChunkPieceCatalog catalog, List<string> errors)
    {
        var scene = source.Scene;
        var file = source.File;
        if (!IsTheme(scene.Theme))
            errors.Add($"{file}: theme '{scene.Theme}' does not exist (known: {string.Join(", ", ThemeNames())})");
        if (scene.Kind is not (SceneKinds.Normal or SceneKinds.Bonus))
            errors.Add($"{file}: scene kind '{scene.Kind}' is neither '{SceneKinds.Normal}' nor '{SceneKinds.Bonus}'");
        // A shorter scene would wrap onto chunks that are still laid (the bonus road lays one more than usual).
        var sequence = SequenceOf(scene);
        if (sequence.Count < shortestScene)
            errors.Add($"{file}: the scene lays {sequence.Count} chunks; a scene needs at least {shortestScene}");
        // The sequence may name only chunks of its own file, even though codes are unique across
        // files. When the sequence is derived from the chunks, this holds by itself.
        foreach (var code in sequence)
            if (!scene.Chunks.Exists(chunk => chunk.Code == code))
                errors.Add($"{file}: sequence: chunk '{code}' is not defined in this file");
        foreach (var chunk in scene.Chunks)
        {
            CheckChunk(file, chunk, sequence, catalog, errors);
            // Variants are borrowed from the sequence too, so a chunk outside it would never be laid.
            if (!string.IsNullOrEmpty(chunk.Code) && !sequence.Contains(chunk.Code))
                errors.Add($"{file}: chunk '{chunk.Code}': not in the scene's sequence, so it is never laid");
        }
    }

    private static void CheckChunk(string file, ChunkLayout chunk, List<string> sequence, ChunkPieceCatalog catalog, List<string> errors)
    {
        var at = $"{file}: chunk '{chunk.Code}'";
        if (string.IsNullOrWhiteSpace(chunk.Code))
            errors.Add($"{file}: a chunk has no code");
        // Written as a negation so that NaN is refused too; a test for <= 0 would let it through.
        if (!(chunk.Length > 0f))
            errors.Add($"{at}: length {chunk.Length} is not above zero");
        if (chunk.Variants is null)
            errors.Add($"{at}: no variants list (write [] for none)");
        else
            CheckVariants(at, chunk, sequence, errors);
        if (chunk.Pieces is null)
            return;
        for (var i = 0; i < chunk.Pieces.Count; i++)
            CheckPiece($"{at}, piece {i + 1}", chunk.Pieces[i], chunk.Length, catalog, errors);
    }

    /// <summary>
    /// Variants with a chance of 0 are accepted and simply not chosen by chance, but a chance above
    /// 0 needs at least one variant to pick.
    /// </summary>
    private static void CheckVariants(string at, ChunkLayout chunk, List<string> sequence, List<string> errors)
    {
        if (chunk.PercentVariant is < 0 or > 100)
            errors.Add($"{at}: percentVariant {chunk.PercentVariant} is outside 0..100");
        if (chunk.PercentVariant > 0 && chunk.Variants.Count == 0)
            errors.Add($"{at}: percentVariant {chunk.PercentVariant} but no variants to lay");
        // A variant is borrowed from the scene's own instances, so it must be laid somewhere in the scene.
        foreach (var variant in chunk.Variants)
            if (!sequence.Contains(variant))
                errors.Add($"{at}: variant '{variant}' is not in this scene's sequence, so it could never be laid");
    }

    /// <summary>
    /// Calls itself for an alternative, so a chain of alternatives is checked to its end, and the
    /// prefix grows by ", alternative" at each step.
    /// </summary>
    private static void CheckPiece(string at, PieceLayout piece, float chunkLength, ChunkPieceCatalog catalog, List<string> errors)
    {
        if (!catalog.TryGet(piece.Kind, out var kind))
        {
            errors.Add($"{at}: unknown model kind '{piece.Kind}' (known: {string.Join(", ", catalog.Names.Order(StringComparer.Ordinal))})");
            // The remaining checks need the kind's role, so an unknown kind ends the checks of
            // this piece, its alternative included.
            return;
        }
        if (piece.Lane is not null && piece.X is not null)
            errors.Add($"{at}: give a lane or an x, not both");
        if (piece.Lane is < -1 or > 1)
            errors.Add($"{at}: lane {piece.Lane} is not -1, 0 or 1");
        if (piece.Count < 1)
            errors.Add($"{at}: count {piece.Count} is below 1");
        // Without a positive spacing the copies would stand on one spot or run backwards, and
        // farEnd below would no longer be the far end of the row.
        if (piece.Count > 1 && !(piece.Spacing > 0f))
            errors.Add($"{at}: a row of {piece.Count} needs a spacing above zero");
        var half = chunkLength / 2f;
        // In a chunk 40 long, half is 20. A row of 5 from z -10 with spacing 5 ends at 10 and
        // fits; with spacing 8 it ends at 22 and is refused. A single piece ends where it starts.
        // Only the pieces' origins are tested, not how far their models reach.
        var farEnd = piece.Z + (piece.Count - 1) * piece.Spacing;
        if (piece.Z < -half || farEnd > half)
            errors.Add($"{at}: z {piece.Z}..{farEnd} lies outside its chunk (-{half}..{half})");
        CheckSettings(at, piece, kind.Role, errors);
        if (piece.Alternative is not { } alternative)
            return;
        // An unknown alternative kind is passed over here, because the call below reports it.
        if (catalog.TryGet(alternative.Kind, out var other) && other.Role == PieceRole.Scenery)
            errors.Add($"{at}: alternative '{alternative.Kind}' is scenery; an alternative is an obstacle or a pickup");
        CheckPiece($"{at}, alternative", alternative, chunkLength, catalog, errors);
    }

    /// <summary>
    /// Refuses settings that ChunkTemplateBuilder would drop without a word: it returns before
    /// applying settings to scenery, reads TwoSide for scenery alone and gives pickups no speed.
    /// </summary>
    private static void CheckSettings(string at, PieceLayout piece, PieceRole role, List<string> errors)
    {
        if (role == PieceRole.Scenery && (piece.PercentShow is not null || piece.SpeedMove is not null || piece.Alternative is not null))
            errors.Add($"{at}: scenery '{piece.Kind}' takes no percentShow, speedMove or alternative");
        if (role != PieceRole.Scenery && piece.TwoSide)
            errors.Add($"{at}: only scenery can be twoSide");
        if (role == PieceRole.Pickup && piece.SpeedMove is not null)
            errors.Add($"{at}: pickup '{piece.Kind}' takes no speedMove");
        if (piece.PercentShow is < 0 or > 100)
            errors.Add($"{at}: percentShow {piece.PercentShow} is outside 0..100");
        // The builder returns a finished row before it looks at Alternative. The reverse is
        // allowed: a single piece may have a row as its alternative.
        if (piece.Count > 1 && piece.Alternative is not null)
            errors.Add($"{at}: a row cannot have an alternative; give it to a single piece");
    }

    /// <summary>
    /// Also used by ChunkLayoutLoader, so the order checked is the order laid. A written sequence
    /// is returned as the layout's own list, not a copy, so callers must not change it. An empty
    /// one is not replaced by file order and fails the length check.
    /// </summary>
    internal static List<string> SequenceOf(SceneLayout scene)
    {
        if (scene.Sequence is { } sequence)
            return sequence;
        var codes = new List<string>(scene.Chunks.Count);
        foreach (var chunk in scene.Chunks)
            codes.Add(chunk.Code);
        return codes;
    }

    /// <summary>
    /// The match is exact, including case.
    /// </summary>
    private static bool IsTheme(string name)
    {
        foreach (var palette in ScenePalettes.All)
            if (palette.Name == name)
                return true;
        return false;
    }

    private static IEnumerable<string> ThemeNames()
    {
        foreach (var palette in ScenePalettes.All)
            yield return palette.Name;
    }

    private static bool HasScene(IReadOnlyList<LayoutSource> sources, string kind)
    {
        foreach (var source in sources)
            if (source.Scene.Kind == kind)
                return true;
        return false;
    }
}
