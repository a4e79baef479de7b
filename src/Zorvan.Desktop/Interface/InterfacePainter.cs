/*
 * Turns a scene's canvases into raylib draw calls. Draw pairs the letterbox with each canvas's
 * scale to get a mapping, and Walk carries it down the element tree, passing images and texts to
 * their painters. Those painters borrow the textures and fonts held here.
 */
using Raylib_cs;
using Zorvan.Desktop.Interface.Fonts;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using UiImage = Zorvan.Engine.UI.Image;

namespace Zorvan.Desktop.Interface;

/// <summary>
/// Draws every enabled canvas over the 3D picture, lowest sort order first; inside a canvas parents before children
/// and earlier siblings before later ones, each scroll view clipping what lies inside it.
/// </summary>
internal sealed class InterfacePainter : IDisposable
{
    private readonly FontSet fonts;
    private readonly SpriteTextures textures = new();
    private readonly ImagePainter images;
    private readonly TextPainter texts;
    private readonly ClipStack clips = new();

    /// <summary>Loads the shipped fonts; needs a window.</summary>
    public InterfacePainter()
    {
        fonts = new FontSet();
        images = new ImagePainter(textures);
        texts = new TextPainter(fonts);
    }

    public void Draw(Scene scene, Letterbox box)
    {
        var canvases = UiSystem.For(scene).Canvases;
        if (canvases.Count == 0)
            return;
        // Culling applies when a batch is submitted, not when shapes are queued, so pending shapes
        // go out before the switch, and the interface's own before it is switched back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // List order decides what covers what; nothing is sorted here.
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            var mapping = new CanvasMapping(box, canvas.Scale);
            Walk(canvas.SceneObject, mapping);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Walk(SceneObject element, in CanvasMapping mapping)
    {
        // Stopping here hides the whole subtree too.
        if (!element.ActiveInHierarchy)
            return;
        var components = element.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage { IsActiveAndEnabled: true } image:
                    images.Draw(image, mapping);
                    break;
                case Text { IsActiveAndEnabled: true } text:
                    texts.Draw(text, mapping);
                    break;
            }
        }
        // Clipping starts after the element's own image and text, so only its children are cut to
        // the viewport.
        var view = element.GetComponent<ScrollView>();
        var clipped = view is { IsActiveAndEnabled: true };
        if (clipped)
            clips.Push(mapping.ToScreen(view!.Viewport.Rect));
        var children = element.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], mapping);
        if (clipped)
            clips.Pop();
    }

    public void Dispose()
    {
        // ImagePainter frees only its shadows, so the shared textures are released separately.
        images.Dispose();
        textures.Dispose();
        fonts.Dispose();
    }
}
