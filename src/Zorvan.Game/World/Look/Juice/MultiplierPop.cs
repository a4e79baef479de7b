using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.World.Look.Juice;

/// <summary>
/// Makes the HUD's multiplier show its growth: each change pops the figure up and flashes it, and a higher
/// multiplier stands a little larger for as long as it lasts.
/// </summary>
public sealed class MultiplierPop : Component
{
    public Text? label;
    /// <summary>Extra size per step above x1, and the largest size.</summary>
    public float growthPerStep = 0.1f, largest = 1.5f;
    public float popSeconds = 0.35f;
    public Color flash = Color.White;

    private Color restColor;
    private float rest = 1f;
    private float left;

    protected override void Start() => restColor = label?.Color ?? Color.White;

    public void Show(int multiplier)
    {
        rest = Math.Clamp(1f + growthPerStep * (multiplier - 1), 1f, largest);
        left = popSeconds;
    }

    protected override void Update()
    {
        if (label is null || left <= 0f)
            return;
        left = MathF.Max(0f, left - Time.DeltaTime);
        var pop = left / popSeconds;
        var size = rest * (1f + 0.6f * pop * pop);
        label.Transform.LocalScale = new Vector3(size, size, 1f);
        label.Color = Color.Lerp(restColor, flash, pop);
    }
}
