using Zorvan.Engine.Scene;

namespace Zorvan.Game.Online.Lobby;

/// <summary>A row of the lobby's room list: a click asks the lobby to join the row's room.</summary>
public sealed class ButtonRoom : Component
{
    public string nameRoom = "Room1";
    public MessageNetwork? lobby;

    public void ClickButton() => lobby?.ButtonJoinSelect(nameRoom);
}
