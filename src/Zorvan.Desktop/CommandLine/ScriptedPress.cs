using Zorvan.Engine.Input;

namespace Zorvan.Desktop.CommandLine;

/// <summary>A press given on the command line: a key, or (with no key) a tap in the middle of the window, at a frame.</summary>
public readonly record struct ScriptedPress(int Frame, Key? Key);
