using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Race;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Online;

/// <summary>
/// After a race: a coloured backdrop with a glow in front of the run camera, where the result figure stands, and the
/// dialog whose okay button leads back to the menu.
/// </summary>
public static class OnlineResultLayout
{
    /// <summary>Where the figure stands in the camera's frame (world units: right, up, ahead).</summary>
    private static readonly Vector3 figurePoint = new(0f, -2.2f, 6.5f);

    public static MessageResultOnline BuildDialog(SceneObject parent)
    {
        var dialog = DialogKit.CreateDialog(parent, "MessageResultOnline", new Vector2(320f, 120f), new Vector2(0f, -250f));
        var panel = DialogKit.PanelOf(dialog);
        var result = dialog.SceneObject.AddComponent<MessageResultOnline>();
        var okay = DialogKit.AddButton(panel, "ButOkay", Vector2.Zero, new(240f, 70f), DialogPalette.ButtonGreen, result.ButtonOkayClick,
            clickSound: false);
        result.textButOkay = TextKeyLabel.Bind(DialogKit.LabelOf(okay), TextKey.playBonusButton);
        return result;
    }

    /// <summary>The figure's backdrop under the camera <paramref name="camera"/>, hidden until a verdict.</summary>
    public static SceneObject BuildBackdrop(SceneObject camera)
    {
        var parent = new SceneObject("ParentResultOnline", camera);
        parent.Transform.LocalPosition = figurePoint;
        var colours = parent.AddComponent<ColorBGWinLose>();
        colours.matBackground = new Material("ResultBackground", colours.loseBackground) { Unlit = true };
        colours.matGlow = new Material("ResultGlow", colours.loseGlow) { Unlit = true };
        Part(parent, "Background", Mesh.Quad, new(0f, 1.6f, 3f), new(16f, 16f, 1f), colours.matBackground);
        // A flat disc of light behind the figure.
        Part(parent, "Glow", Mesh.Sphere, new(0f, 1.1f, 2.8f), new(3.6f, 3.6f, 0.05f), colours.matGlow);
        parent.SetActive(false);
        return parent;
    }

    private static void Part(SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
