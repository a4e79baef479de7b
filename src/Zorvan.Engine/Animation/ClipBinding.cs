namespace Zorvan.Engine.Animation;

/// <summary>Where each track of a clip lands in one player's <see cref="PoseMixer"/>; -1 for a track whose target is missing.</summary>
internal sealed class ClipBinding(int[] bones, int[] floats)
{
    public int[] Bones { get; } = bones;
    public int[] Floats { get; } = floats;
}
