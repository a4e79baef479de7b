using System.Numerics;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.MainPage;

// The menu's hoverboard and key counters: a floating "+N" next to a counter whenever its total grew.
public sealed partial class PageMainGame
{
    /// <summary>Seconds between counter checks.</summary>
    private const float counterPeriod = 2f;
    /// <summary>Seconds the "+N" floats before the counter shows the new total.</summary>
    private const float gainSeconds = 0.3f;

    // Made with the component, so that a counter's update on the menu allocates nothing.
    private readonly Action updateNewTotalSkis, updateNewTotalKey;

    public PageMainGame()
    {
        updateNewTotalSkis = UpdateNewTotalSkis;
        updateNewTotalKey = UpdateNewTotalKey;
    }

    private void EffectAddSkisKeys()
    {
        if (Modules.statusGame != StatusGame.menu)
            return;
        if (Modules.totalSkis != oldValueSkis)
        {
            Modules.ShowPanelEffectAddPoint(Modules.totalSkis - oldValueSkis, Vector3.Zero, parentSkis, gainSeconds);
            Invoke(updateNewTotalSkis, gainSeconds);
            oldValueSkis = Modules.totalSkis;
        }
        if (Modules.totalKey != oldValueKeys)
        {
            Modules.ShowPanelEffectAddPoint(Modules.totalKey - oldValueKeys, Vector3.Zero, parentKey, gainSeconds);
            Invoke(updateNewTotalKey, gainSeconds);
            oldValueKeys = Modules.totalKey;
        }
    }

    private void UpdateNewTotalSkis() => textSkis?.SetNumber(Modules.totalSkis);

    private void UpdateNewTotalKey() => textKey?.SetNumber(Modules.totalKey);
}
