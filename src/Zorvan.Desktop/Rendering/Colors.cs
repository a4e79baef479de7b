/*
 * Converts the engine's float colours to raylib's bytes, rounding and clamping: 0.5 gives 128, 1.2
 * gives 255.
 */
using EngineColor = Zorvan.Engine.Mathematics.Color;

namespace Zorvan.Desktop.Rendering;

internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
