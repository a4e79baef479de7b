using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.UI;

/// <summary>
/// A stretch of a text's plain characters drawn in one colour: <see cref="Color"/> when <see cref="HasColor"/>,
/// the text's own colour otherwise.
/// </summary>
public readonly record struct TextRun(int Start, int Length, bool HasColor, Color Color);
