using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Runner.PowerUps;

namespace Zorvan.Game.State.Registry;

// The floating "+N" of a gain (multiplier, score booster, the main page's counters).
public static partial class Modules
{
    public const string effectAddPointText = "TextXPoint";

    // Gains that have floated away, kept for the next; and each figure's label, made the first time it shows.
    private static readonly SpareCopies floatingGains = new();
    private static readonly Dictionary<int, string> gainLabels = [];

    /// <summary>Shows "+<paramref name="pointAdd"/>" at <paramref name="location"/> under <paramref name="parent"/> for <paramref name="timeDestroy"/> seconds.</summary>
    public static void ShowPanelEffectAddPoint(int pointAdd, Vector3 location, SceneObject? parent, float timeDestroy)
    {
        if (panelEffectAddPoint is not { } template)
            return;
        var copy = floatingGains.Take(template, parent, out _);
        copy.Transform.LocalPosition = location;
        copy.Transform.LocalRotation = Quaternion.Identity;
        if (copy.Find(effectAddPointText)?.GetComponent<Text>() is { } label)
            label.Content = GainLabel(pointAdd);
        var gain = copy.GetComponent<FloatingGain>() ?? copy.AddComponent<FloatingGain>();
        copy.SetActive(true);
        gain.Show(timeDestroy);
    }

    /// <summary>Labels made at load, for the figures a run's gains and multiplier come to.</summary>
    private const int labelsPrepared = 64;

    /// <summary>
    /// Makes a gain and the common figures' labels (a gain's "+N", the multiplier's "xN") now, so that the first gain
    /// or multiplier of a run makes no copy or text.
    /// </summary>
    public static void PrepareEffectAddPoint()
    {
        if (panelEffectAddPoint is { } template)
            floatingGains.Prepare(template);
        for (var figure = 1; figure <= labelsPrepared; figure++)
        {
            GainLabel(figure);
            MultiplierLabel(figure);
        }
    }

    /// <summary>Takes a gain that has floated its time away off the screen and keeps it for the next.</summary>
    public static void PutGainAside(SceneObject gain) => floatingGains.PutAside(gain);

    private static string GainLabel(int pointAdd)
    {
        if (!gainLabels.TryGetValue(pointAdd, out var label))
            gainLabels[pointAdd] = label = "+" + pointAdd.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return label;
    }
}
