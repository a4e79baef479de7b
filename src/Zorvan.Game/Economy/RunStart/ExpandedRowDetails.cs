using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Economy.RunStart;

/// <summary>
/// The details of an expandable row, under its always-shown part: they fade in over the last part of the row's
/// opening and are gone while it is closed, so they never show past the edge of a row that is still growing. The
/// row's arrow turns with it, pointing down while closed and up while open.
/// </summary>
public sealed class ExpandedRowDetails : Component
{
    /// <summary>The row's tap area, whose heights and row this follows.</summary>
    public ButtonDownItem? expander;
    public CanvasGroup? group;
    /// <summary>The row's arrow, drawn pointing left when unturned.</summary>
    public SceneObject? marker;
    /// <summary>The share of the opening after which the details start to show.</summary>
    public float showFrom = 0.5f;

    protected override void LateUpdate()
    {
        if (expander is not { layoutEdit: { } row } || group is null)
            return;
        var travel = expander.maxHeightItem - expander.minHeightItem;
        var opened = travel > 0f ? (row.SizeDelta.Y - expander.minHeightItem) / travel : 1f;
        group.Alpha = Math.Clamp((opened - showFrom) / (1f - showFrom), 0f, 1f);
        // A quarter turn one way points it down, the other way up.
        marker?.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * (0.5f - Math.Clamp(opened, 0f, 1f)));
    }
}
