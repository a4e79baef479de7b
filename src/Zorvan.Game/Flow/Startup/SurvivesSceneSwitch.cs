using Zorvan.Engine.Scene;

namespace Zorvan.Game.Flow.Startup;

/// <summary>Marks a root object that stays when the loading stage gives way to the main stage.</summary>
public sealed class SurvivesSceneSwitch : Component;
