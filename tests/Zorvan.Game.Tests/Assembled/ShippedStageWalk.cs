using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Assembled;

/// <summary>
/// The game as it ships, started headless and looked at whole: every object of its stages (pages, dialogs and
/// templates included, shown or not) at the loading page, at the menu and a few seconds into a run.
/// </summary>
internal sealed class ShippedStageWalk
{
    private ShippedStageWalk(IReadOnlyDictionary<string, int> unset, IReadOnlySet<Type> attached)
    {
        Unset = unset;
        Attached = attached;
    }

    /// <summary>
    /// The names the check gave, with how many components gave each: every component once the menu shows, and
    /// those the run made (its buttons, panels, copies) three seconds into it.
    /// </summary>
    public IReadOnlyDictionary<string, int> Unset { get; }

    /// <summary>Every component type seen attached at any of the moments walked.</summary>
    public IReadOnlySet<Type> Attached { get; }

    /// <summary>Walks the game, asking <paramref name="unsetOf"/> which references of a component are unset.</summary>
    public static ShippedStageWalk Run(Func<Component, IEnumerable<string>> unsetOf)
    {
        using var game = new StartedGame();
        var attached = new HashSet<Type>();
        List<Component> Look()
        {
            var components = game.Scene.Roots.SelectMany(Tree).SelectMany(o => o.Components).ToList();
            attached.UnionWith(components.Select(c => c.GetType()));
            return components;
        }

        Look();
        game.Frames(1);
        Look();
        game.RunToMenu();
        var atMenu = Look();
        var unset = atMenu.SelectMany(unsetOf).ToList();
        game.TapAndRun();
        game.Frames(180);
        unset.AddRange(Look().Except(atMenu).SelectMany(unsetOf));
        return new ShippedStageWalk(unset.CountBy(name => name).ToDictionary(StringComparer.Ordinal), attached);
    }

    private static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);

    /// <summary>The game's own component types.</summary>
    public static IEnumerable<Type> GameComponentTypes() =>
        typeof(Modules).Assembly.GetTypes().Where(type => typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.ContainsGenericParameters);
}
