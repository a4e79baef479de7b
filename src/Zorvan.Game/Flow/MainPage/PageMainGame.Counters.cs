using System.Globalization;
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

    private void EffectAddSkisKeys()
    {
        if (Modules.statusGame != StatusGame.menu)
            return;
        if (Modules.totalSkis != oldValueSkis)
        {
            Modules.ShowPanelEffectAddPoint(Modules.totalSkis - oldValueSkis, Vector3.Zero, parentSkis, gainSeconds);
            Invoke(UpdateNewTotalSkis, gainSeconds);
            oldValueSkis = Modules.totalSkis;
        }
        if (Modules.totalKey != oldValueKeys)
        {
            Modules.ShowPanelEffectAddPoint(Modules.totalKey - oldValueKeys, Vector3.Zero, parentKey, gainSeconds);
            Invoke(UpdateNewTotalKey, gainSeconds);
            oldValueKeys = Modules.totalKey;
        }
    }

    private void UpdateNewTotalSkis() => textSkis?.Content = Modules.totalSkis.ToString(CultureInfo.InvariantCulture);

    private void UpdateNewTotalKey() => textKey?.Content = Modules.totalKey.ToString(CultureInfo.InvariantCulture);
}
