namespace Zorvan.Engine.Animation;

/// <summary>
/// Keys of a named float channel (a canvas group's alpha, say) on the object at <see cref="Path"/>; the channel is
/// found through an <see cref="IFloatChannelSource"/> component on that object.
/// </summary>
public sealed class FloatTrack
{
    public FloatTrack(string path, string channel, Keyframe<float>[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException($"channel '{channel}' needs at least one key", nameof(keys));
        Path = path;
        Channel = channel;
        Keys = BoneTrack.Sorted(keys);
    }

    public string Path { get; }
    public string Channel { get; }
    public Keyframe<float>[] Keys { get; }
}
