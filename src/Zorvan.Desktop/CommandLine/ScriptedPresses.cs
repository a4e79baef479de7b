namespace Zorvan.Desktop.CommandLine;

/// <summary>The presses of --tap-at and --key-at, compared by value so that options compare by value.</summary>
public sealed class ScriptedPresses : IEquatable<ScriptedPresses>
{
    private readonly ScriptedPress[] presses;

    private ScriptedPresses(ScriptedPress[] presses) => this.presses = presses;

    public static readonly ScriptedPresses None = new([]);

    public static ScriptedPresses Of(params ScriptedPress[] presses) => new([.. presses]);

    public IReadOnlyList<ScriptedPress> All => presses;

    public ScriptedPresses With(ScriptedPress press) => new([.. presses, press]);

    /// <summary>The tap given for <paramref name="frame"/>, if any.</summary>
    public ScriptedPress? TapOn(int frame)
    {
        foreach (var press in presses)
            if (press.Frame == frame && press.Key is null)
                return press;
        return null;
    }

    public bool Equals(ScriptedPresses? other) => other is not null && presses.AsSpan().SequenceEqual(other.presses);

    public override bool Equals(object? obj) => Equals(obj as ScriptedPresses);

    public override int GetHashCode() => presses.Length;

    public override string ToString() => string.Join(", ", presses);
}
