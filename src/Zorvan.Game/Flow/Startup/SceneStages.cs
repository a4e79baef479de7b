using Zorvan.Engine.Scene;

namespace Zorvan.Game.Flow.Startup;

/// <summary>
/// The game's "scenes" as stages of the one engine scene: a stage is built by name, and switching to it removes every
/// root object of the stage before, except those marked to survive (the pools, the templates, the sound players).
/// Each stage is built at most once per process.
/// </summary>
public sealed class SceneStages(Scene scene)
{
    private readonly Dictionary<string, Action<Scene>> builders = [];
    private readonly HashSet<string> loaded = [];

    public void Register(string name, Action<Scene> build) => builders.Add(name, build);

    public bool IsLoaded(string name) => loaded.Contains(name);

    /// <summary>The stage built last, or null while the first stage (built at start, not by name) shows.</summary>
    public string? Current { get; private set; }

    /// <summary>Switches at the start of the next frame, outside whatever timer or routine asked for it.</summary>
    public void LoadAsync(string name)
    {
        if (!builders.ContainsKey(name))
            throw new InvalidOperationException($"there is no stage called '{name}'");
        if (!loaded.Add(name))
            return;
        scene.Post(() => Switch(name));
    }

    /// <summary>Keeps <paramref name="target"/>'s root across stage switches.</summary>
    public static void KeepAcrossSwitch(SceneObject target)
    {
        var root = target;
        while (root.Parent is not null)
            root = root.Parent;
        if (root.GetComponent<SurvivesSceneSwitch>() is null)
            root.AddComponent<SurvivesSceneSwitch>();
    }

    private void Switch(string name)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].GetComponent<SurvivesSceneSwitch>() is null)
                scene.Destroy(roots[i]);
        builders[name](scene);
        Current = name;
    }
}
