/*
 * Reads the number on the hoverboard's timer panel, and fails the test with a clear message when
 * any part of it is missing.
 */
using Zorvan.Engine.UI;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Runner.Hoverboard;

/// <summary>What the hoverboard's timer panel shows.</summary>
internal static class Boards
{
    public static string PanelNumber() =>
        Modules.GetPanelShowItem(TypeItems.hoverboard)?.SceneObject.Find("Number")?.GetComponent<Text>()?.Content
        ?? throw new Xunit.Sdk.XunitException("no hoverboard panel");
}
