/*
 * Finds the shot groups by reflection, creates each once when the catalogue is first used, and
 * looks them up by name.
 */
namespace Zorvan.Shots;

/// <summary>Every shot group of this program, in name order.</summary>
internal static class ShotCatalogue
{
    /// <summary>
    /// Each group class needs a public parameterless constructor, or creating the list throws.
    /// </summary>
    public static IReadOnlyList<IShotGroup> Groups { get; } = typeof(ShotCatalogue).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false } && typeof(IShotGroup).IsAssignableFrom(type))
        .Select(type => (IShotGroup)Activator.CreateInstance(type)!)
        .OrderBy(group => group.Name, StringComparer.Ordinal)
        .ToList();

    /// <summary>
    /// The match is exact and case-sensitive; an unknown name gives null.
    /// </summary>
    public static IShotGroup? Group(string name) => Groups.FirstOrDefault(group => group.Name == name);
}
