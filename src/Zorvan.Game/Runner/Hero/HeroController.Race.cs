using Zorvan.Game.Online.Rooms;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hero;

// The hero's run ended in an online race: it leaves the room, which loses the race.
public sealed partial class HeroController
{
    partial void ResetRoom() => Modules.networkManager?.GetComponent<NetworkMagnager>()?.LeaveRace();
}
