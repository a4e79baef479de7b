using Raylib_cs;
using Zorvan.Desktop.Hosting;
using Zorvan.Desktop.Interface.Icons;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.State;
using Picture = Raylib_cs.Image;
using UiImage = Zorvan.Engine.UI.Image;

namespace Zorvan.Desktop.Tests.Interface;

/// <summary>The icons the game's pages and resource lists name, against the shapes the painter draws for them.</summary>
[Collection(WindowCollection.Name)]
public sealed class VectorIconsTests : IDisposable
{
    private const int Cell = 64;
    private static readonly Color Background = new(128, 128, 128, 255);

    private readonly string profile = Directory.CreateTempSubdirectory("zorvan-icons-").FullName;

    public void Dispose()
    {
        Modules.ResetToInitialValues();
        Directory.Delete(profile, recursive: true);
    }

    [Fact]
    public void Every_icon_the_game_names_has_a_drawing_of_its_own()
    {
        var app = GameApp.Start(new GameOptions { Headless = true, Seed = 5 }, PlatformFactory.Create(profile, _ => { }));
        for (var frame = 0; frame < 600 && Modules.mainCharacter is null; frame++)
            app.Tick(1f / 60f);
        Assert.NotNull(Modules.mainCharacter);

        var named = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var component in app.Scene.AllComponents)
        {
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

        Assert.Contains("flag-JP", named);
        Assert.Contains("balloon", named);
        var missing = named.Where(id => !VectorIcons.Ids.Contains(id)).ToList();
        Assert.True(missing.Count == 0, "no drawing for: " + string.Join(", ", missing));
    }

    [Fact]
    public void Each_icon_paints_a_shape_that_neither_leaves_its_box_empty_nor_fills_it_like_the_fallback_box()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
            return; // no display server
        var ids = VectorIcons.Ids.Order(StringComparer.Ordinal).ToArray();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight, "Zorvan icons test");
        try
        {
            var columns = Letterbox.ReferenceWidth / Cell;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            // As the interface painter does: the shapes' triangles may wind either way.
            Rlgl.DisableBackfaceCulling();
            for (var i = 0; i < ids.Length; i++)
                VectorIcons.Draw(ids[i], CellBox(i, columns), Color.White);
            Rlgl.DrawRenderBatchActive();
            var picture = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            try
            {
                Raylib.ExportImage(picture, Path.Combine(Path.GetTempPath(), "zorvan-icons.png"));
                for (var i = 0; i < ids.Length; i++)
                {
                    var covered = Covered(picture, CellBox(i, columns));
                    Assert.True(covered is > 0.12f and < 0.9f, $"{ids[i]} covers {covered:P0} of its box");
                }
            }
            finally
            {
                Raylib.UnloadImage(picture);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // One icon per cell, with a margin so that neighbours never touch.
    private static Rectangle CellBox(int index, int columns) =>
        new(index % columns * Cell + 8, index / columns * Cell + 8, Cell - 16, Cell - 16);

    private static float Covered(Picture picture, Rectangle box)
    {
        var painted = 0;
        for (var y = (int)box.Y; y < (int)(box.Y + box.Height); y++)
            for (var x = (int)box.X; x < (int)(box.X + box.Width); x++)
            {
                var c = Raylib.GetImageColor(picture, x, y);
                if (Math.Abs(c.R - Background.R) + Math.Abs(c.G - Background.G) + Math.Abs(c.B - Background.B) > 24)
                    painted++;
            }
        return painted / (box.Width * box.Height);
    }
}
