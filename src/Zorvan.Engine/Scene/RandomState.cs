namespace Zorvan.Engine.Scene;

/// <summary>The whole state of a <see cref="GameRandom"/>: the four words of its generator.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3);
