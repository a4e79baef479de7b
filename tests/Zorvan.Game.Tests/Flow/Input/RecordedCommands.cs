/*
 * Appends one string per call to a single list, in call order and with the flag written as True or
 * False, so one assertion covers the order, number and argument of the commands.
 */
using Zorvan.Game.Flow.Input;

namespace Zorvan.Game.Tests.Flow.Input;

/// <summary>Writes down the hero commands it receives, as "left(True)", "up(True)", "skis".</summary>
public sealed class RecordedCommands : IHeroCommands
{
    public List<string> Sent { get; } = [];

    public void MoveLeft(bool checkMoreMove) => Sent.Add($"left({checkMoreMove})");

    public void MoveRight(bool checkMoreMove) => Sent.Add($"right({checkMoreMove})");

    public void MoveUp(bool checkMoreMove) => Sent.Add($"up({checkMoreMove})");

    public void MoveDown(bool checkMoreMove) => Sent.Add($"down({checkMoreMove})");

    public void UseSkis() => Sent.Add("skis");
}
