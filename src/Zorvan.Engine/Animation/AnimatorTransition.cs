namespace Zorvan.Engine.Animation;

/// <summary>
/// A jump to state <see cref="To"/> from <see cref="From"/> (null: from any state) when <see cref="Trigger"/> is set
/// (the trigger is used up), or, for a bool transition, while the parameter has <see cref="BoolValue"/>.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Trigger, string? BoolParameter = null, bool BoolValue = false);
