using System.Reflection;
using System.Text.RegularExpressions;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Assembled;

/// <summary>
/// Nothing silently missing: at run time an absent object is skipped and nothing is thrown, so a wire left out
/// shows nowhere but here. The shipped stage is walked whole; a reference that code reads and the stage left
/// unset, a component type of the game that nothing attaches, or a hook left empty fails, unless it is listed
/// with its reason (<see cref="OptionalReferences"/>, <see cref="UnbuiltParts"/>, <see cref="PendingWiring"/>).
/// </summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed partial class AssembledGameTests
{
    private static readonly Lazy<ShippedStageWalk> walk = new(() => ShippedStageWalk.Run(UnsetFields));
    private static readonly Lazy<CodeReads> code = new(() => CodeReads.Of(typeof(Modules).Assembly));

    [Fact]
    public void Every_reference_the_code_reads_is_set_by_the_shipped_stage_unless_listed_as_optional()
    {
        var unset = UnsetReferences().Keys
            .Where(name => !OptionalReferences.All.ContainsKey(name) && !UnbuiltParts.References.ContainsKey(name)
                && !PendingWiring.References.ContainsKey(name))
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(unset.Count == 0,
            "references left unset by the shipped stage (wire them, or list them in OptionalReferences with the reason):\n"
            + string.Join("\n", unset));
    }

    [Fact]
    public void Every_component_type_of_the_game_is_attached_by_the_shipped_game()
    {
        var loose = UnattachedTypes()
            .Where(name => !PendingWiring.Components.ContainsKey(name))
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(loose.Count == 0, "component types nothing attaches in the shipped game:\n" + string.Join("\n", loose));
    }

    [Fact]
    public void Only_the_hooks_of_the_unbuilt_parts_of_the_game_are_empty()
    {
        var empty = EmptyHooks()
            .Where(name => !UnbuiltParts.Hooks.ContainsKey(name) && !PendingWiring.Hooks.ContainsKey(name))
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(empty.Count == 0, "hooks without a body (give them one, in the partial file of the work that builds them):\n"
            + string.Join("\n", empty));
    }

    [Fact]
    public void The_lists_name_only_what_is_still_missing()
    {
        var unset = UnsetReferences();
        var loose = UnattachedTypes().ToHashSet();
        var empty = EmptyHooks().ToHashSet();
        var known = ReadFields().Select(FieldName).ToHashSet();
        string[] stale =
        [
            .. OptionalReferences.All.Keys.Where(name => !known.Contains(name)).Select(name => $"OptionalReferences: {name} is no field the code reads"),
            .. UnbuiltParts.References.Keys.Where(name => !unset.ContainsKey(name)).Select(name => $"UnbuiltParts.References: {name} is set now"),
            .. PendingWiring.References.Keys.Where(name => !unset.ContainsKey(name)).Select(name => $"PendingWiring.References: {name} is set now"),
            .. PendingWiring.Components.Keys.Where(name => !loose.Contains(name)).Select(name => $"PendingWiring.Components: {name} is attached now"),
            .. PendingWiring.Hooks.Keys.Where(name => !empty.Contains(name)).Select(name => $"PendingWiring.Hooks: {name} has a body now"),
            .. UnbuiltParts.Hooks.Keys.Where(name => !empty.Contains(name)).Select(name => $"UnbuiltParts.Hooks: {name} has a body now"),
        ];
        Assert.True(stale.Length == 0, "remove these entries:\n" + string.Join("\n", stale));
    }

    // "Type.field" of each reference field the code reads and the walk found unset, with how many components left it so.
    private static IReadOnlyDictionary<string, int> UnsetReferences() => walk.Value.Unset;

    private static readonly Lazy<ILookup<Type, FieldInfo>> fieldsByType = new(() => ReadFields().ToLookup(field => field.DeclaringType!));

    private static IEnumerable<string> UnsetFields(Component component)
    {
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
            foreach (var field in fieldsByType.Value[type])
                if (field.GetValue(component) is null)
                    yield return FieldName(field);
    }

    // The game's public component fields that hold one object (not a value, a text, a list or a callback) and that
    // some code reads.
    private static IEnumerable<FieldInfo> ReadFields() =>
        ShippedStageWalk.GameComponentTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            .Where(field => IsSingleReference(field.FieldType) && code.Value.FieldsRead.Contains(field));

    private static bool IsSingleReference(Type type) =>
        !type.IsValueType && type != typeof(string) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type)
        && !typeof(Delegate).IsAssignableFrom(type);

    private static string FieldName(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";

    // Attached when walked, or added by the game's code at run time (by a component other than itself).
    private static IEnumerable<string> UnattachedTypes() =>
        ShippedStageWalk.GameComponentTypes()
            .Where(type => !walk.Value.Attached.Contains(type) && !code.Value.TypesAdded.Contains(type))
            .Select(type => type.Name);

    // A hook is a partial method declared without a body; one that no file gives a body is not compiled at all.
    private static IEnumerable<string> EmptyHooks()
    {
        var types = typeof(Modules).Assembly.GetTypes().ToLookup(type => type.Name);
        foreach (var file in Directory.EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories))
        {
            var source = File.ReadAllText(file);
            if (PartialType().Match(source) is not { Success: true } owner)
                continue;
            foreach (Match hook in HookDeclaration().Matches(source))
            {
                var name = hook.Groups["name"].Value;
                var compiled = types[owner.Groups["type"].Value].Any(type => type
                    .GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Any(method => method.Name == name));
                if (!compiled)
                    yield return $"{owner.Groups["type"].Value}.{name}";
            }
        }
    }

    private static string SourceFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Zorvan.sln")))
            folder = folder.Parent;
        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("no Zorvan.sln above the tests"), "src", "Zorvan.Game");
    }

    [GeneratedRegex(@"\bpartial\s+(?:class|struct)\s+(?<type>\w+)")]
    private static partial Regex PartialType();

    [GeneratedRegex(@"\bpartial\s+void\s+(?<name>\w+)\s*\([^)]*\)\s*;")]
    private static partial Regex HookDeclaration();
}
