namespace Zorvan.Engine.Scene;

/// <summary>The project's named layers (at most 32). Layer 0 is "Default".</summary>
public static class Layers
{
    private static readonly string?[] names = new string?[32];
    private static readonly Lock gate = new();

    static Layers() => names[0] = "Default";

    /// <summary>The index of a layer, defining it when it is new. The same name always gives the same index.</summary>
    public static int Define(string name)
    {
        lock (gate)
        {
            var existing = Array.IndexOf(names, name);
            if (existing >= 0)
                return existing;
            var free = Array.IndexOf(names, null);
            if (free < 0)
                throw new InvalidOperationException($"no room for layer '{name}': 32 layers are defined");
            names[free] = name;
            return free;
        }
    }

    /// <summary>The index of a defined layer, or -1.</summary>
    public static int IndexOf(string name)
    {
        lock (gate)
            return Array.IndexOf(names, name);
    }

    public static string? NameOf(int index) => index is >= 0 and < 32 ? names[index] : null;

    /// <summary>A bit mask of the named layers (defined on first use).</summary>
    public static int Mask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
            mask |= 1 << Define(name);
        return mask;
    }

    public const int Everything = -1;
}
