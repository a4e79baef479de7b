using System.Xml.Linq;

namespace Zorvan.Architecture.Tests;

/// <summary>
/// The layers depend one way: the engine on nothing, the game on the engine, the program on the game and the
/// services it hosts. The engine and the game stay pure C# (no window, drawing or web-server package), which is
/// what lets the whole game run headless in tests, bots and benchmarks.
/// </summary>
public sealed class LayerRuleTests
{
    /// <summary>Each program project with the projects it may reference.</summary>
    private static readonly Dictionary<string, string[]> allowedReferences = new()
    {
        ["Zorvan.Engine"] = [],
        ["Zorvan.Game"] = ["Zorvan.Engine"],
        ["Zorvan.Rooms.Client"] = [],
        ["Zorvan.Server"] = [],
        ["Zorvan.Desktop"] = ["Zorvan.Game", "Zorvan.Rooms.Client", "Zorvan.Server"],
    };

    /// <summary>The layers that run anywhere, without native kits or a web host.</summary>
    private static readonly string[] pureLayers = ["Zorvan.Engine", "Zorvan.Game"];

    [Fact]
    public void Each_program_project_references_only_the_layers_below_it()
    {
        var projects = ProgramProjects();

        Assert.Equal(allowedReferences.Keys.Order(StringComparer.Ordinal), projects.Keys.Order(StringComparer.Ordinal));
        Assert.All(projects, project => Assert.Equal(allowedReferences[project.Key], References(project.Value)));
    }

    [Fact]
    public void The_engine_and_the_game_use_no_package_and_no_web_host()
    {
        var projects = ProgramProjects();

        Assert.All(pureLayers, layer =>
        {
            var project = projects[layer];
            Assert.Equal("Microsoft.NET.Sdk", project.Root!.Attribute("Sdk")?.Value);
            Assert.Empty(project.Descendants("PackageReference"));
            Assert.Empty(project.Descendants("FrameworkReference"));
        });
    }

    private static Dictionary<string, XDocument> ProgramProjects() =>
        SourceTree.ProjectFiles(SourceTree.Root)
            .Where(path => path.StartsWith("src/", StringComparison.Ordinal))
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), path => XDocument.Load(Path.Combine(SourceTree.Root, path)));

    // A reference that only builds another project first (its output not referenced, as the server's copy of the
    // game's rules for its verification workers) gives the code no dependency on it.
    private static string[] References(XDocument project) =>
        [.. project.Descendants("ProjectReference")
            .Where(reference => !string.Equals(reference.Attribute("ReferenceOutputAssembly")?.Value, "false", StringComparison.OrdinalIgnoreCase))
            .Select(reference => Path.GetFileNameWithoutExtension(reference.Attribute("Include")!.Value.Replace('\\', '/')))
            .Distinct()
            .Order(StringComparer.Ordinal)];
}
