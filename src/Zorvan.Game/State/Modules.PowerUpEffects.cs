using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Runner.PowerUps;

namespace Zorvan.Game.State;

// The floating "+N" of a gain (multiplier, score booster, the main page's counters).
public static partial class Modules
{
    public const string effectAddPointText = "TextXPoint";

    /// <summary>Shows "+<paramref name="pointAdd"/>" at <paramref name="location"/> under <paramref name="parent"/> for <paramref name="timeDestroy"/> seconds.</summary>
    public static void ShowPanelEffectAddPoint(int pointAdd, Vector3 location, SceneObject? parent, float timeDestroy)
    {
        if (panelEffectAddPoint is not { } template)
            return;
        var copy = template.Scene.Instantiate(template, parent);
        copy.Transform.LocalPosition = location;
        copy.Transform.LocalRotation = Quaternion.Identity;
        if (copy.Find(effectAddPointText)?.GetComponent<Text>() is { } label)
            label.Content = "+" + pointAdd.ToString(CultureInfo.InvariantCulture);
        var gain = copy.GetComponent<FloatingGain>() ?? copy.AddComponent<FloatingGain>();
        gain.lifetime = timeDestroy;
        copy.SetActive(true);
    }
}
