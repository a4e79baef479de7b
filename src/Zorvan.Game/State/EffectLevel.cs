namespace Zorvan.Game.State;

/// <summary>How many visual effects the player wants; <see cref="low"/> turns the decorative ones off.</summary>
public enum EffectLevel
{
    high = 0,
    medium = 1,
    low = 2,
}
