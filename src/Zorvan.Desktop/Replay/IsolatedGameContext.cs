using System.Reflection;
using System.Runtime.Loader;

namespace Zorvan.Desktop.Replay;

/// <summary>
/// A collectible load context with its own copy of the program's assemblies (Zorvan.*), so a second game can run in
/// this process without touching the first one's static state. Everything else (the framework, Raylib, the libraries)
/// is shared with the program: one window, one native library.
/// </summary>
internal sealed class IsolatedGameContext() : AssemblyLoadContext("isolated game", isCollectible: true)
{
    private const string ownPrefix = "Zorvan.";

    /// <summary>
    /// Calls the public static <paramref name="method"/> of <paramref name="type"/>'s copy in a fresh context, then
    /// unloads it; arguments and result must be of shared types (the framework's).
    /// </summary>
    public static object? Call(Type type, string method, params object?[] arguments)
    {
        var context = new IsolatedGameContext();
        try
        {
            var assembly = context.LoadFromAssemblyName(type.Assembly.GetName());
            var entry = assembly.GetType(type.FullName!, throwOnError: true)!.GetMethod(method, BindingFlags.Public | BindingFlags.Static)
                ?? throw new MissingMethodException(type.FullName, method);
            return entry.Invoke(null, arguments);
        }
        catch (TargetInvocationException error) when (error.InnerException is { } inner)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
            throw;
        }
        finally
        {
            context.Unload();
        }
    }

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        if (assemblyName.Name is not { } name || !name.StartsWith(ownPrefix, StringComparison.Ordinal))
            return null;
        var path = Path.Combine(AppContext.BaseDirectory, name + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }
}
