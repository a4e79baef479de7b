using Zorvan.Engine.Scene;

namespace Zorvan.Game.State;

/// <summary>One letter the track can show for a challenge: its text and its model.</summary>
public sealed class ListChallengeClass
{
    public string value = "";
    public SceneObject? model;
}
