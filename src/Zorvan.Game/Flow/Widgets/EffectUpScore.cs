using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>
/// Counts the number on its label up from 0 to a target over <see cref="timeEffect"/> physics steps while the label
/// swells towards <see cref="colorEffect"/> and back.
/// </summary>
public sealed class EffectUpScore : Component
{
    /// <summary>Length of the count, in physics steps.</summary>
    public int timeEffect = 10;
    /// <summary>Steps done in the current half of the pulse.</summary>
    public int runTime;
    /// <summary>Length of each half of the pulse, in physics steps; half of <see cref="timeEffect"/> once started.</summary>
    public int timeHalfEffect = 5;
    public Color colorEffect = new(1f, 0.92f, 0.016f);
    /// <summary>Extra font size at the top of the pulse.</summary>
    public int addSizeFont = 5;
    public Text? myText;
    public bool mesEffect;
    public Color oldColor = Color.White;
    public float oldSize = 20f;
    public float stepScore;
    public Color stepColor = Color.White;
    public float stepSize;
    public bool runUp = true;
    public float scoreNew;
    public float scoreRun;

    // A page may start the count before this component has seen its first frame.
    private bool started;

    /// <summary>Starts (or restarts) the count towards <paramref name="score"/>.</summary>
    public void StartEffect(float score)
    {
        EnsureStarted();
        scoreNew = score;
        stepScore = score / timeEffect;
        stepColor = new Color((colorEffect.R - oldColor.R) / timeHalfEffect, (colorEffect.G - oldColor.G) / timeHalfEffect,
            (colorEffect.B - oldColor.B) / timeHalfEffect, (colorEffect.A - oldColor.A) / timeHalfEffect);
        stepSize = (float)addSizeFont / timeHalfEffect;
        scoreRun = 0f;
        runTime = 0;
        mesEffect = true;
        runUp = true;
    }

    protected override void Start() => EnsureStarted();

    protected override void FixedUpdate()
    {
        if (!mesEffect || myText is null)
            return;
        scoreRun += stepScore;
        myText.SetNumber(Whole(scoreRun));
        if (runTime < timeHalfEffect)
        {
            runTime++;
            var sign = runUp ? 1f : -1f;
            var c = myText.Color;
            myText.Color = new Color(c.R + sign * stepColor.R, c.G + sign * stepColor.G, c.B + sign * stepColor.B, c.A + sign * stepColor.A);
            myText.FontSize = (int)MathF.Round(myText.FontSize + sign * stepSize);
        }
        else if (runUp)
        {
            runUp = false;
            runTime = 0;
        }
        else
        {
            mesEffect = false;
            myText.SetNumber(Whole(scoreNew));
            myText.Color = oldColor;
            myText.FontSize = (int)MathF.Round(oldSize);
        }
    }

    private void EnsureStarted()
    {
        if (started)
            return;
        started = true;
        timeHalfEffect = timeEffect / 2;
        myText = SceneObject.GetComponent<Text>();
        if (myText is null)
            return;
        oldColor = myText.Color;
        oldSize = myText.FontSize;
    }

    private static long Whole(float value) => (long)MathF.Round(value);
}
