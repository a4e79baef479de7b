using System.Numerics;
using Zorvan.Engine.Input;

namespace Zorvan.Desktop.CommandLine;

/// <summary>
/// A press given on the command line at a frame: a key, or (with no key) a tap, in the middle of the window or at
/// <paramref name="At"/>, a point of the reference screen counted from its top left.
/// </summary>
public readonly record struct ScriptedPress(int Frame, Key? Key, Vector2? At = null)
{
    /// <summary>The screen the interface is laid out for; a tap's point is given on it and scaled to the window.</summary>
    public static readonly Vector2 ReferenceScreen = new(480f, 800f);
}
