using System.Reflection;
using System.Runtime.Loader;

namespace Zorvan.Server.Verification.Replay;

/// <summary>
/// A collectible load context holding one copy of the game's assemblies from a rule-set folder. The game keeps its
/// shared state in statics; each context has statics of its own, so simulations in different contexts never meet.
/// Framework assemblies come from the server's own context.
/// </summary>
internal sealed class GameRulesContext(string folder) : AssemblyLoadContext($"rules {Path.GetFileName(folder)}", isCollectible: true)
{
    public string Folder { get; } = folder;

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        var path = Path.Combine(Folder, assemblyName.Name + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }
}
