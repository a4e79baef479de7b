using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Startup;

/// <summary>The character and hoverboard templates; they outlive the loading stage and reach the registry on the first frame.</summary>
public sealed class ListCharacterUse : Component
{
    public List<SceneObject> listHeroUse = [];
    public List<SceneObject> listSkisUse = [];

    protected override void Awake() => SceneStages.KeepAcrossSwitch(SceneObject);

    protected override void Start()
    {
        Modules.listHeroUse = listHeroUse;
        Modules.listSkisUse = listSkisUse;
    }
}
