using Zorvan.Engine.Scene;

namespace Zorvan.Game.State;

/// <summary>One kind of mission item: its icon for panels and dialogs and the model a mission token shows.</summary>
public sealed class ListMissionsClass
{
    public SceneObject? icon;
    public SceneObject? model;
}
