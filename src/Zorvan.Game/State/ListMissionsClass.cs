using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.State;

/// <summary>One kind of mission item: its icon for panels and dialogs and the model a mission token shows.</summary>
public sealed class ListMissionsClass
{
    public Sprite? icon;
    public SceneObject? model;
}
