using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Economy.Characters;

/// <summary>
/// Keeps a row's small live model standing in the row as the list scrolls: each frame the model's holder goes to
/// the row's point on screen, and it shows only while that point is inside the list's viewport. The model goes
/// with its row.
/// </summary>
public sealed class RowModelPlacement : Component
{
    /// <summary>Canvas offset from the row's centre (x, y) and the distance in front of the camera (z).</summary>
    public Vector3 pointShowThum;
    /// <summary>The holder, turned with the camera; the model is its child.</summary>
    public SceneObject? holder;

    protected override void LateUpdate()
    {
        if (holder is null)
            return;
        var box = RectTransform.Of(SceneObject);
        var point = box.DrawRect.Center + new Vector2(pointShowThum.X, pointShowThum.Y);
        var camera = Camera.Main(Scene);
        var visible = camera is not null && InsideViewport(point);
        if (holder.ActiveSelf != visible)
            holder.SetActive(visible);
        if (camera is not null && visible)
            CameraSpacePlacement.Place(holder.Transform, camera, point, pointShowThum.Z);
    }

    private bool InsideViewport(Vector2 point) =>
        SceneObject.GetComponent<Image>() is not { } image || !image.TryGetClipRect(out var clip) || clip.Contains(point);

    protected override void OnDisable() => holder?.SetActive(false);

    protected override void OnDestroy()
    {
        if (holder is not null)
            Scene.Destroy(holder);
    }
}
