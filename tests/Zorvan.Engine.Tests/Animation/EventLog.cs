using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Tests.Animation;

/// <summary>Receives animation events by name and writes down what arrived.</summary>
internal sealed class EventLog : Component
{
    public List<string> Calls = [];

    public void Step() => Calls.Add("Step");
    public void Named(string value) => Calls.Add("Named " + value);
    public void Counted(int value) => Calls.Add("Counted " + value);
    public void Scaled(float value) => Calls.Add("Scaled " + value);
    public void Hide() => SceneObject.SetActive(false);
}
