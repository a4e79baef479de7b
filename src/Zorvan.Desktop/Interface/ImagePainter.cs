using Raylib_cs;
using Zorvan.Desktop.Interface.Icons;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.UI;
using UiImage = Zorvan.Engine.UI.Image;

namespace Zorvan.Desktop.Interface;

/// <summary>Draws images: plain or rounded boxes with a soft drop shadow, vector icons, textures and pictures, partly filled.</summary>
internal sealed class ImagePainter(SpriteTextures textures) : IDisposable
{
    // The shadow fades out over this many canvas units around the box, as dark inside as four stacked quarter-alpha layers.
    private const float ShadowSpread = 8f;
    private const int ShadowLayers = 4;
    private const int CornerSegments = 8;

    private readonly ShadowSlices shadows = new();

    public void Draw(UiImage image, in CanvasMapping mapping)
    {
        // Drawn where scale animations put it (a dialog popping open), as it is hit.
        var box = mapping.ToScreen(image.RectTransform.DrawRect);
        if (box.Width <= 0f || box.Height <= 0f)
            return;
        var color = Colors.ToRaylib(image.DrawColor);
        // Fully faded (a full-screen fade at rest, a hidden panel): blending it would change no pixel, and its shadow fades with it.
        if (color.A == 0)
            return;
        var radius = image.CornerRadius * image.RectTransform.DrawScale * mapping.Scale;
        if (image.HasShadow)
            DrawShadow(image, box, radius, mapping);

        var sprite = image.Sprite;
        if (sprite is { Kind: SpriteKind.Icon })
        {
            DrawIcon(image, sprite.Name, Filled(image, box), color);
            return;
        }
        var texture = sprite is null ? null : textures.Get(sprite);
        if (texture is not { } t)
        {
            DrawBox(image, box, radius, color);
            return;
        }
        var source = new Rectangle(0f, 0f, t.Width, t.Height);
        if (image.PreserveAspect)
            box = FitAspect(box, t.Width, t.Height);
        if (image.FillMethod == FillMethod.Radial && image.FillAmount < 1f)
        {
            RadialFill.Draw(box, image.FillAmount, t, source, color);
            return;
        }
        var target = Filled(image, box);
        Raylib.DrawTexturePro(t, Part(source, box, target), target, System.Numerics.Vector2.Zero, 0f, color);
    }

    /// <summary>An icon turned as its object is turned about the screen axis (the tutorial's arrow).</summary>
    private static void DrawIcon(UiImage image, string id, Rectangle box, Color color)
    {
        var right = image.SceneObject.Transform.Right;
        var degrees = MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
        if (MathF.Abs(degrees) < 0.01f)
        {
            VectorIcons.Draw(id, box, color);
            return;
        }
        // The canvas counts angles with y up, the screen with y down.
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f, 0f);
        Rlgl.Rotatef(-degrees, 0f, 0f, 1f);
        VectorIcons.Draw(id, new Rectangle(-box.Width * 0.5f, -box.Height * 0.5f, box.Width, box.Height), color);
        Rlgl.PopMatrix();
    }

    private static void DrawBox(UiImage image, Rectangle box, float radius, Color color)
    {
        if (image.FillMethod == FillMethod.Radial && image.FillAmount < 1f)
        {
            RadialFill.Draw(box, image.FillAmount, null, default, color);
            return;
        }
        var filled = Filled(image, box);
        if (radius > 0.5f)
            Raylib.DrawRectangleRounded(filled, Roundness(filled, radius), CornerSegments, color);
        else
            Raylib.DrawRectangleRec(filled, color);
    }

    private void DrawShadow(UiImage image, Rectangle box, float radius, in CanvasMapping mapping)
    {
        var offset = mapping.ToScreen(image.ShadowOffset);
        var shadow = image.ShadowColor;
        var alpha = 1f - MathF.Pow(1f - shadow.A * CanvasAlpha(image) / ShadowLayers, ShadowLayers);
        var color = Colors.ToRaylib(shadow with { A = alpha });
        if (color.A == 0)
            return;
        var at = new Rectangle(box.X + offset.X, box.Y + offset.Y, box.Width, box.Height);
        shadows.Draw(at, radius, ShadowSpread * mapping.Scale, color);
    }

    private static float CanvasAlpha(UiImage image) => image.Color.A > 0f ? image.DrawColor.A / image.Color.A : 0f;

    /// <summary>The part of the box that shows for a horizontal or vertical fill.</summary>
    private static Rectangle Filled(UiImage image, Rectangle box)
    {
        var amount = image.FillAmount;
        return image.FillMethod switch
        {
            FillMethod.Horizontal => box with { Width = box.Width * amount },
            // From the bottom up: the top edge comes down as the amount falls.
            FillMethod.Vertical => new Rectangle(box.X, box.Y + box.Height * (1f - amount), box.Width, box.Height * amount),
            _ => box,
        };
    }

    private static Rectangle Part(Rectangle source, Rectangle box, Rectangle target) => new(
        source.X + (target.X - box.X) / box.Width * source.Width,
        source.Y + (target.Y - box.Y) / box.Height * source.Height,
        target.Width / box.Width * source.Width,
        target.Height / box.Height * source.Height);

    private static Rectangle FitAspect(Rectangle box, int width, int height)
    {
        var scale = MathF.Min(box.Width / width, box.Height / height);
        var w = width * scale;
        var h = height * scale;
        return new Rectangle(box.X + (box.Width - w) * 0.5f, box.Y + (box.Height - h) * 0.5f, w, h);
    }

    private static float Roundness(Rectangle r, float radius) => Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);

    public void Dispose() => shadows.Dispose();
}
