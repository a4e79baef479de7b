using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hero;

// The hand-over from the hero's crash to the save-me offer, which lives with the end of the run.
public sealed partial class HeroController
{
    partial void StartSaveMeOffer() => Modules.mesSaveMeBox?.GetComponent<MessageSaveMe>()?.StartShowMessage();
}
