namespace Zorvan.Engine.Scene;

/// <summary>What the scene does when a component throws.</summary>
public enum ErrorPolicy
{
    /// <summary>Throw out of <see cref="Scene.Tick"/> (tests, where a fault must fail the test).</summary>
    Rethrow,
    /// <summary>Report it through <see cref="Scene.ExceptionThrown"/> and carry on with the frame (the game).</summary>
    Report,
}
