/*
 * Tests NamespaceRule twice over: against the repository itself, which makes the rule binding for
 * its sources, and against small source trees that show what the rule accepts and reports. Each of
 * those trees is written to a temporary folder of its own, handed to Check as the root and deleted
 * afterwards, so these cases do not depend on the repository's files.
 */
namespace Zorvan.Architecture.Tests;

public sealed class NamespaceRuleTests
{
    /// <summary>
    /// Check collects all mismatches before the assertion, so one failing run lists every file to
    /// move or rename.
    /// </summary>
    [Fact]
    public void Every_source_file_declares_its_folders_namespace()
    {
        var mismatches = NamespaceRule.Check(SourceTree.Root);

        Assert.True(mismatches.Count == 0,
            $"{mismatches.Count} file(s) declare another namespace than their folder's:\n" + string.Join('\n', mismatches));
        // The walk must have reached the code it guards.
        Assert.True(SourceTree.SourceFiles(SourceTree.Root).Count > 500);
    }

    /// <summary>
    /// A null last argument means the file fits; otherwise it is the Declared text of the mismatch.
    /// Mixed.cs is expected in Demo.Game.World and declares that and Demo.Game, so the first name
    /// that does not fit, Demo.Game, is reported. Program.cs passes although its record is in no
    /// namespace, because its top-level statements excuse that; Loose.cs has none and fails.
    /// </summary>
    [Theory]
    [InlineData("src/Demo.Game/World/Track/Chunk.cs", "namespace Demo.Game.World.Track;\npublic sealed class Chunk { }", null)]
    [InlineData("src/Demo.Game/Root.cs", "namespace Demo.Game { internal static class Root { } }", null)]
    [InlineData("src/Demo.Game/World/Nested.cs", "namespace Demo { namespace Game.World { enum Lane { Left } } }", null)]
    [InlineData("src/Demo.Game/Program.cs", "System.Console.WriteLine(1);\nrecord Options(int Frames);", null)]
    [InlineData("src/Demo.Game/Runner/Hero/Controller.Lanes.cs", "namespace Demo.Game.Online.Race;\npartial class Controller { }", "Demo.Game.Online.Race")]
    [InlineData("src/Demo.Game/State/Registry/Registry.cs", "namespace Demo.Game.State;\nstatic class Registry { }", "Demo.Game.State")]
    [InlineData("src/Demo.Game/World/Mixed.cs", "namespace Demo.Game.World { class A { } }\nnamespace Demo.Game { class B { } }", "Demo.Game")]
    [InlineData("src/Demo.Game/World/Loose.cs", "class Loose { }", "the global namespace")]
    [InlineData("src/Demo.Game/World/Empty.cs", "// nothing here yet", "no namespace")]
    [InlineData("src/Demo.Named/Input/Swipe.cs", "namespace Demo.Touch.Input;\nclass Swipe { }", null)]
    [InlineData("tests/Shared/Bounded.cs", "namespace Zorvan.Tests.Shared;\nstatic class Bounded { }", null)]
    public void A_file_fits_when_every_type_it_declares_is_in_its_folders_namespace(string file, string source, string? wrong)
    {
        var root = Directory.CreateTempSubdirectory("namespace-rule-").FullName;
        try
        {
            // Without a RootNamespace the project's file name gives the namespace, Demo.Game; the
            // next project sets one, so its files belong under Demo.Touch instead of Demo.Named.
            WriteFile(root, "src/Demo.Game/Demo.Game.csproj", "<Project Sdk=\"Microsoft.NET.Sdk\" />");
            WriteFile(root, "src/Demo.Named/Demo.Named.csproj",
                "<Project Sdk=\"Microsoft.NET.Sdk\"><PropertyGroup><RootNamespace>Demo.Touch</RootNamespace></PropertyGroup></Project>");
            WriteFile(root, file, source);
            // This class is in no namespace and would be a mismatch in each case if the walk did
            // not skip obj folders.
            WriteFile(root, "src/Demo.Game/obj/Debug/Generated.cs", "class Generated { }");

            var mismatches = NamespaceRule.Check(root);

            // The "is var found" pattern always matches and only names the single mismatch, so
            // that file and namespace are compared together as one tuple.
            if (wrong is null)
                Assert.Empty(mismatches);
            else
                Assert.Equal((file, wrong), Assert.Single(mismatches) is var found ? (found.File, found.Declared) : default);
        }
        finally
        {
            // In a finally block, so a failed assertion leaves no folder behind either.
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_file_in_no_project_is_named()
    {
        // No project file is written here: the search climbs from tools/scratch to tools, finds no
        // root namespace and gives null. The file must lie under one of SourceTree.CodeFolders, or
        // the walk would not see it at all.
        var root = Directory.CreateTempSubdirectory("namespace-rule-").FullName;
        try
        {
            WriteFile(root, "tools/scratch/Loose.cs", "namespace Scratch;\nclass Loose { }");

            var mismatch = Assert.Single(NamespaceRule.Check(root));

            Assert.Equal("tools/scratch/Loose.cs", mismatch.File);
            Assert.Contains("no project", mismatch.Expected);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static void WriteFile(string root, string relativePath, string text)
    {
        var path = Path.Combine(root, relativePath);
        // WriteAllText does not create missing folders.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
