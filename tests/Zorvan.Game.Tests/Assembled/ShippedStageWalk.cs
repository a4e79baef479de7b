using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Assembled;

/// <summary>
/// The game as it ships, started headless and looked at whole: every object of its stages (pages, dialogs and
/// templates included, shown or not) at the loading page, at the menu and a few seconds into a run.
/// </summary>
internal sealed class ShippedStageWalk
{
    private ShippedStageWalk(IReadOnlyList<Component> atMenu, IReadOnlySet<Type> attached)
    {
        AtMenu = atMenu;
        Attached = attached;
    }

    /// <summary>Every component of the scene once the menu shows.</summary>
    public IReadOnlyList<Component> AtMenu { get; }

    /// <summary>Every component type seen attached at any of the moments walked.</summary>
    public IReadOnlySet<Type> Attached { get; }

    public static ShippedStageWalk Run()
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
        game.TapAndRun();
        game.Frames(180);
        Look();
        return new ShippedStageWalk(atMenu, attached);
    }

    private static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);

    /// <summary>The game's own component types.</summary>
    public static IEnumerable<Type> GameComponentTypes() =>
        typeof(Modules).Assembly.GetTypes().Where(type => typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.ContainsGenericParameters);
}
