/*
 * Tints the backdrop and glow materials with the win or lose pair of colours when SetColor is
 * called with the verdict.
 */
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Online.Race;

/// <summary>The backdrop of the online result's figure, coloured for the verdict.</summary>
public sealed class ColorBGWinLose : Component
{
    public Material? matBackground, matGlow;
    public Color winBackground = Color.FromHex("#2F9E57"), loseBackground = Color.FromHex("#B8323A");
    public Color winGlow = Color.FromHex("#7FD68F"), loseGlow = Color.FromHex("#D9646B");

    public void SetColor(bool winStatus)
    {
        // Without a background material the glow keeps its colour too; a missing glow alone is
        // skipped.
        if (matBackground is null)
            return;
        matBackground.Color = winStatus ? winBackground : loseBackground;
        matGlow?.Color = winStatus ? winGlow : loseGlow;
    }
}
