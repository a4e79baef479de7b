namespace Zorvan.Engine.Animation;

/// <summary>
/// A component whose float properties clips can animate. The setter is asked for once per animated object (and per
/// copy made by Instantiate), so it may be a lambda over the component; null means "no such channel here".
/// </summary>
public interface IFloatChannelSource
{
    Action<float>? FindFloatChannel(string channel);
}
