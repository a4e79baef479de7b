namespace Zorvan.Architecture.Tests;

/// <summary>The repository's C# sources as they lie on disk, found from the folder the tests run in.</summary>
public static class SourceTree
{
    /// <summary>The folders that hold code; build output below them is not source.</summary>
    public static readonly string[] CodeFolders = ["src", "tests", "bench", "tools"];

    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);

    /// <summary>Every .cs file under <paramref name="root"/>'s code folders, as paths relative to it with '/' separators.</summary>
    public static IReadOnlyList<string> SourceFiles(string root) => FilesOf(root, "*.cs");

    /// <summary>Every project file under the code folders, relative to <paramref name="root"/>.</summary>
    public static IReadOnlyList<string> ProjectFiles(string root) => FilesOf(root, "*.csproj");

    private static IReadOnlyList<string> FilesOf(string root, string pattern) =>
        CodeFolders
            .Select(folder => Path.Combine(root, folder))
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories))
            .Select(path => Relative(root, path))
            .Where(path => !IsBuildOutput(path))
            .Order(StringComparer.Ordinal)
            .ToList();

    public static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');

    private static bool IsBuildOutput(string relativePath) =>
        relativePath.Split('/').Any(part => part is "bin" or "obj");

    private static string FindRoot(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Zorvan.sln")))
                return folder.FullName;
        throw new InvalidOperationException($"no Zorvan.sln above {start}: the tests must run from inside the repository");
    }
}
