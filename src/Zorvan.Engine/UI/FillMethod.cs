namespace Zorvan.Engine.UI;

/// <summary>How an image shows only part of itself for a <see cref="Image.FillAmount"/> below 1.</summary>
public enum FillMethod
{
    None,
    /// <summary>From the left edge to the right.</summary>
    Horizontal,
    /// <summary>From the bottom edge up.</summary>
    Vertical,
    /// <summary>A pie clockwise from the top (timer rings).</summary>
    Radial,
}
