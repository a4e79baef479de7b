using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zorvan.Architecture.Tests;

/// <summary>A file that declares its types in another namespace than its folder's.</summary>
public sealed record NamespaceMismatch(string File, string Expected, string Declared)
{
    public override string ToString() => $"{File}: declares {Declared}, its folder's namespace is {Expected}";
}

/// <summary>
/// A file's namespace is its folder's: the project's root namespace followed by the folders from the project's
/// folder down to the file. The one exception is a program's entry file, whose top-level statements the language
/// puts in the global namespace.
/// </summary>
public static class NamespaceRule
{
    /// <summary>Folders of source compiled into several projects, with the namespace their files share.</summary>
    public static readonly IReadOnlyDictionary<string, string> SharedSources = new Dictionary<string, string>
    {
        // Linked into every test project by tests/Directory.Build.props.
        ["tests/Shared"] = "Zorvan.Tests.Shared",
    };

    public static IReadOnlyList<NamespaceMismatch> Check(string root)
    {
        var roots = NamespaceRoots(root);
        var mismatches = new List<NamespaceMismatch>();
        foreach (var file in SourceTree.SourceFiles(root))
        {
            var expected = ExpectedNamespace(file, roots);
            var declared = DeclaredNamespaces(File.ReadAllText(Path.Combine(root, file)));
            if (expected is null)
                mismatches.Add(new NamespaceMismatch(file, "(none: the file is in no project's folder)", string.Join(", ", declared)));
            else if (declared.Count == 0)
                mismatches.Add(new NamespaceMismatch(file, expected, "no namespace"));
            else if (declared.FirstOrDefault(name => !Fits(name, expected, declared)) is { } wrong)
                mismatches.Add(new NamespaceMismatch(file, expected, wrong.Length == 0 ? "the global namespace" : wrong));
        }
        return mismatches;
    }

    private static bool Fits(string name, string expected, IReadOnlyList<string> declared) =>
        name == expected || name == GlobalEntry || (name.Length == 0 && declared.Contains(GlobalEntry));

    /// <summary>The name that stands for a program's top-level statements, which belong to no namespace.</summary>
    public const string GlobalEntry = "(top-level statements)";

    /// <summary>Folder (relative, '/' separated) to the namespace its own files declare.</summary>
    private static Dictionary<string, string> NamespaceRoots(string root)
    {
        var roots = new Dictionary<string, string>(SharedSources);
        foreach (var project in SourceTree.ProjectFiles(root))
        {
            var rootNamespace = XDocument.Load(Path.Combine(root, project)).Descendants("RootNamespace").LastOrDefault()?.Value;
            roots[Path.GetDirectoryName(project)!.Replace('\\', '/')] = rootNamespace ?? Path.GetFileNameWithoutExtension(project);
        }
        return roots;
    }

    private static string? ExpectedNamespace(string file, Dictionary<string, string> roots)
    {
        var folder = Path.GetDirectoryName(file)!.Replace('\\', '/');
        for (var below = new List<string>(); folder.Length > 0; folder = Path.GetDirectoryName(folder)!.Replace('\\', '/'))
        {
            if (roots.TryGetValue(folder, out var rootNamespace))
                return string.Join('.', below.Prepend(rootNamespace));
            below.Insert(0, Path.GetFileName(folder));
        }
        return null;
    }

    /// <summary>
    /// The namespace of every type the file declares at its outer level (and of a namespace declared empty);
    /// top-level statements count as <see cref="GlobalEntry"/>, a type outside any namespace as "".
    /// </summary>
    public static IReadOnlyList<string> DeclaredNamespaces(string source)
    {
        var unit = CSharpSyntaxTree.ParseText(source).GetCompilationUnitRoot();
        var names = new List<string>();
        if (unit.Members.OfType<GlobalStatementSyntax>().Any())
            names.Add(GlobalEntry);
        names.AddRange(unit.DescendantNodes().OfType<MemberDeclarationSyntax>().Where(IsOuterType)
            .Select(type => type.Parent is BaseNamespaceDeclarationSyntax space ? FullName(space) : ""));
        names.AddRange(unit.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>()
            .Where(space => !space.Members.Any()).Select(FullName));
        return names.Distinct().ToList();
    }

    private static bool IsOuterType(MemberDeclarationSyntax member) =>
        member is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax && member.Parent is not TypeDeclarationSyntax;

    private static string FullName(BaseNamespaceDeclarationSyntax space) =>
        string.Join('.', space.AncestorsAndSelf().OfType<BaseNamespaceDeclarationSyntax>().Reverse().Select(outer => outer.Name.ToString()));
}
