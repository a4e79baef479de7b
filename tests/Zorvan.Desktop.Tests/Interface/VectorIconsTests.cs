/*
 * Checks the vector icons in three ways: that each name collected from a started game has a
 * drawing, that each drawing covers a sensible part of its box, and that an icon turns with its
 * object. The first test needs no window and ticks the game until its main character exists before
 * it gathers names. The other two draw through WithPicture, which runs a drawing action, reads the
 * screen and passes the picture to a check. Painted decides whether one pixel differs from the
 * grey background, and Covered builds on it to measure a box.
 */
using System.Numerics;
using Raylib_cs;
using Zorvan.Desktop.Hosting;
using Zorvan.Desktop.Interface;
using Zorvan.Desktop.Interface.Icons;
using Zorvan.Desktop.Rendering;
using Zorvan.Desktop.Tests.Support;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.State.Registry;
using Color = Raylib_cs.Color;
using GameScene = Zorvan.Engine.Scene.Scene;
using Picture = Raylib_cs.Image;
using UiImage = Zorvan.Engine.UI.Image;

namespace Zorvan.Desktop.Tests.Interface;

/// <summary>The icons the game's pages and resource lists name, against the shapes the painter draws for them.</summary>
[Collection(WindowCollection.Name)]
public sealed class VectorIconsTests : IDisposable
{
    /// <summary>
    /// Side of a grid cell in pixels. A 480 × 800 window holds seven columns and twelve full rows,
    /// enough for 84 icons.
    /// </summary>
    private const int Cell = 64;
    private static readonly Color Background = new(128, 128, 128, 255);

    private readonly string profile = Directory.CreateTempSubdirectory("zorvan-icons-").FullName;

    public void Dispose()
    {
        // Modules is static, so the game started here would otherwise still be present in later
        // tests.
        Modules.ResetToInitialValues();
        Directory.Delete(profile, recursive: true);
    }

    [Fact]
    public void Every_icon_the_game_names_has_a_drawing_of_its_own()
    {
        var app = GameApp.Start(new GameOptions { Headless = true, Seed = 5 }, PlatformFactory.Create(profile, _ => { }));
        // Gives the game at most 600 ticks, ten seconds of its own time, to create the character;
        // the assertion after the loop reports a start that never got there.
        for (var frame = 0; frame < 600 && Modules.mainCharacter is null; frame++)
            app.Tick(1f / 60f);
        Assert.NotNull(Modules.mainCharacter);

        // A set, since many components name the same icon; ordinal order keeps the failure message
        // the same from run to run.
        var named = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var component in app.Scene.AllComponents)
        {
            // Sprites of other kinds are skipped, as their names are not looked up among the
            // vector icons.
            if (component is UiImage { Sprite: { Kind: SpriteKind.Icon } sprite })
                named.Add(sprite.Name);
            if (component is not ListResourcesGame resources)
                continue;
            foreach (var icon in resources.listIconLang.Concat(resources.listIconItem).Concat(resources.listIconBonus))
                named.Add(icon.Name);
            foreach (var mission in resources.listMissions)
                named.Add(mission.icon!.Name);
            foreach (var icon in new[] { resources.iconHeadStart, resources.iconScoreBooster, resources.iconAvatarNull })
                named.Add(icon!.Name);
        }

        // Two names that must turn up. Without them a gathering loop that found nothing would
        // leave the missing list empty and the test would pass.
        Assert.Contains("flag-JP", named);
        Assert.Contains("balloon", named);
        var missing = named.Where(id => !VectorIcons.Ids.Contains(id)).ToList();
        Assert.True(missing.Count == 0, "no drawing for: " + string.Join(", ", missing));
    }

    [WindowFact]
    public void Each_icon_paints_a_shape_that_neither_leaves_its_box_empty_nor_fills_it_like_the_fallback_box()
    {
        // Drawing and checking both find an icon's cell by its index, so the ids are put in a
        // fixed order once and shared.
        var ids = VectorIcons.Ids.Order(StringComparer.Ordinal).ToArray();
        var columns = Letterbox.ReferenceWidth / Cell;
        WithPicture(() =>
        {
            for (var i = 0; i < ids.Length; i++)
                VectorIcons.Draw(ids[i], CellBox(i, columns), Color.White);
        }, picture =>
        {
            Raylib.ExportImage(picture, Path.Combine(Path.GetTempPath(), "zorvan-icons.png"));
            for (var i = 0; i < ids.Length; i++)
            {
                var covered = Covered(picture, CellBox(i, columns));
                // An undrawn icon covers 0 and a filled box covers 1, so both fall outside the
                // limits.
                Assert.True(covered is > 0.12f and < 0.9f, $"{ids[i]} covers {covered:P0} of its box");
            }
        });
    }

    [WindowTheory]
    // Turned on the canvas (y up, counter-clockwise): the tutorial's arrow points left, right and up.
    [InlineData(0f, -1, 0)]
    [InlineData(180f, 1, 0)]
    [InlineData(270f, 0, -1)]
    public void An_icon_turns_with_its_object(float degrees, int towardsX, int towardsY)
    {
        var scene = new GameScene(1);
        var canvas = new SceneObject("Canvas", scene: scene).AddComponent<Canvas>();
        var arrow = new SceneObject("Arrow", canvas.SceneObject).AddComponent<UiImage>();
        arrow.RectTransform.SetAnchored(new Vector2(0.5f, 0.5f), new Vector2(200f, 200f), Vector2.Zero);
        arrow.Sprite = Sprite.Icon("arrow");
        // At 0 degrees the arrow points left. A counter-clockwise turn of 180 makes it point
        // right, and 270 makes it point up, which is -1 in the picture because rows count down.
        arrow.SceneObject.Transform.LocalRotation = VectorMath.Euler(0f, 0f, degrees);
        scene.Tick(1f / 60f);
        using var textures = new SpriteTextures();
        var painter = new ImagePainter(textures);

        WithPicture(() => painter.Draw(arrow, new CanvasMapping(Letterbox.Fit(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight), canvas.Scale)),
            picture =>
            {
                // The head is wide where the shaft is narrow: beside the axis, 40 units towards the tip, only the head shows.
                var centre = new Vector2(Letterbox.ReferenceWidth / 2f, Letterbox.ReferenceHeight / 2f);
                // For (-1, 0) beside is (0, -45), so with the centre at (240, 400) the head is
                // looked for at (200, 355) and must be absent at (280, 355).
                var along = new Vector2(towardsX, towardsY);
                var beside = new Vector2(-along.Y, along.X) * 45f;
                Assert.True(Painted(picture, centre + along * 40f + beside), "the head is on the side it should point to");
                Assert.False(Painted(picture, centre - along * 40f + beside), "only the shaft is on the other side");
            });
    }

    // Draws into a fresh window, as the interface painter does (the shapes' triangles may wind either way), and
    // hands the picture over before the window closes.
    private static void WithPicture(Action draw, Action<Picture> check)
    {
        TestWindow.Use(() =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            Rlgl.DisableBackfaceCulling();
            draw();
            // The batch is drawn with the culling state in force when it is flushed, so the flush
            // has to come before culling is turned back on. It must also come before the screen is
            // read.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            var picture = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            // The check may throw on a failed assertion; the picture is unloaded either way, while
            // the window is still open.
            try
            {
                check(picture);
            }
            finally
            {
                Raylib.UnloadImage(picture);
            }
        });
    }

    private static bool Painted(Picture picture, Vector2 at)
    {
        var c = Raylib.GetImageColor(picture, (int)at.X, (int)at.Y);
        // Adds up the channel differences, so both lighter and darker paint count. More than 24 is
        // required, which ignores slight rounding; white on this grey gives 381.
        return Math.Abs(c.R - Background.R) + Math.Abs(c.G - Background.G) + Math.Abs(c.B - Background.B) > 24;
    }

    // One icon per cell, with a margin so that neighbours never touch.
    private static Rectangle CellBox(int index, int columns) =>
        new(index % columns * Cell + 8, index / columns * Cell + 8, Cell - 16, Cell - 16);

    /// <summary>
    /// Returns the painted share of the box from 0 to 1. A cell's box is 48 × 48, so 0.12 of it is
    /// about 276 pixels.
    /// </summary>
    private static float Covered(Picture picture, Rectangle box)
    {
        var painted = 0;
        for (var y = (int)box.Y; y < (int)(box.Y + box.Height); y++)
            for (var x = (int)box.X; x < (int)(box.X + box.Width); x++)
            {
                if (Painted(picture, new Vector2(x, y)))
                    painted++;
            }
        return painted / (box.Width * box.Height);
    }
}
