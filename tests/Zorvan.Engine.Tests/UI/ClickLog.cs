/*
 * Collects, in click order, the names that watched buttons had when Watch was called, so that
 * tests can compare whole sequences; Watch returns itself for chaining.
 */
using Zorvan.Engine.UI;

namespace Zorvan.Engine.Tests.UI;

/// <summary>Counts the clicks of buttons by name.</summary>
internal sealed class ClickLog
{
    private readonly List<string> clicks = [];

    public IReadOnlyList<string> Clicks => clicks;

    public ClickLog Watch(params Button[] buttons)
    {
        foreach (var button in buttons)
        {
            var name = button.Name;
            button.Clicked += () => clicks.Add(name);
        }
        return this;
    }
}
