using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zorvan.Architecture.Tests;

/// <summary>
/// A partial type's files are named after it: <c>HeroController.cs</c> and <c>HeroController.Lanes.cs</c>, the part
/// after the dot naming the concern. With the namespace rule this keeps every part of a class in its own folder.
/// </summary>
public static class PartialFileRule
{
    /// <summary>"file: type" for every file declaring an outer partial type it is not named after.</summary>
    public static IReadOnlyList<string> Check(string root) =>
        [.. SourceTree.SourceFiles(root).SelectMany(file => Misnamed(file, File.ReadAllText(Path.Combine(root, file))))];

    public static IEnumerable<string> Misnamed(string file, string source)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        return CSharpSyntaxTree.ParseText(source).GetCompilationUnitRoot().DescendantNodes()
            .OfType<TypeDeclarationSyntax>()
            .Where(type => type.Parent is not TypeDeclarationSyntax && type.Modifiers.Any(SyntaxKind.PartialKeyword))
            .Select(type => type.Identifier.Text)
            .Where(type => name != type && !name.StartsWith(type + ".", StringComparison.Ordinal))
            .Select(type => $"{file}: {type}");
    }
}
