using Zorvan.Engine.Scene;

namespace Zorvan.Game.Runner.PowerUps;

/// <summary>Carried by a worn model template: its placement on each body type that can wear it.</summary>
public sealed class ItemAddHero : Component
{
    public List<SetupItemBody> setupItem = [];

    /// <summary>The first placement for <paramref name="codeBody"/>; none when this body cannot wear the model.</summary>
    public SetupItemBody? SetupFor(string codeBody)
    {
        for (var i = 0; i < setupItem.Count; i++)
            if (setupItem[i].codeBody == codeBody)
                return setupItem[i];
        return null;
    }
}
