/*
 * Walks the UI's draw list in order and paints each item into the window through one matrix from
 * game area to window pixels. Ordinary graphics go to GraphicPainter, camera views to WorldPainter
 * and back as a picture. Draw tracks the scissor in force in its local clip, so whatever changes
 * the scissor must leave that value true or null.
 */
using Raylib_cs;

namespace Grumbleton.Desktop;

/// <summary>Draws the UI's list over the world.</summary>
internal sealed class UiPainter(GraphicPainter graphics, WorldPainter world)
{
    /// <param name="area">In window pixels from the top left.</param>
    /// <param name="windowWidth">In pixels; where it is wider than the area, some images go on beside it.</param>
    public void Draw(Rect area, float windowWidth)
    {
        float zoom = area.Height / GameArea.Height;
        // Game y runs up and window y down, so y 0 lands on the area's bottom edge.
        var toWindow =
            Matrix3x2.CreateScale(area.Width / GameArea.Width, -zoom) * Matrix3x2.CreateTranslation(area.X, area.Max.Y);
        GraphicPainter.Begin();

        UiClip? clip = null;
        foreach (var item in UiDrawList.Build())
        {
            if (item.Graphic is CameraView view)
            {
                DrawInset(view, item, toWindow);
                clip = item.Clip;
                continue;
            }
            // A new scissor flushes the batch, so it is set only on a change.
            if (item.Clip != clip)
                Clip(item.Clip, toWindow);
            clip = item.Clip;
            graphics.Draw(item.Graphic, new(item.Place * toWindow), RasterScale(item) * zoom, item.Alpha, item.Grey);
            if (item.Graphic is Engine.Image { mirroredBeside: true } && area.Width < windowWidth)
            {
                // An area 1200 wide at x 200 in a window of 1600, showing a game width of 600,
                // gives -100 and 700.
                var sides = new Vector2(-area.X, windowWidth - area.X) * (GameArea.Width / area.Width);
                DrawBeside(item, sides, toWindow, RasterScale(item) * zoom);
                // DrawBeside leaves a widened scissor, so the next item must set its own.
                clip = null;
            }
        }

        Raylib.EndScissorMode();
        GraphicPainter.End();
    }

    /// <param name="sides">The window's left and right edges, in game-area pixels.</param>
    private void DrawBeside(in UiDrawItem item, Vector2 sides, in Matrix3x2 toWindow, float scale)
    {
        var (rect, clip) = (item.Graphic.Rect, item.Clip);
        // Only what reaches the game area's sides goes on past them.
        Clip(
            new(
                new(clip.Min.X <= 0f ? sides.X : clip.Min.X, clip.Min.Y),
                new(clip.Max.X >= GameArea.Width ? sides.Y : clip.Max.X, clip.Max.Y)
            ),
            toWindow
        );
        float width = rect.Width * MathF.Abs(item.Place.M11);
        // Keeps the division below from zero and the number of copies bounded.
        if (width < 1f)
            return;
        // A gap of 100 beside a width of 40 takes 3 copies on each side.
        int copies = (int)MathF.Ceiling(MathF.Max(-sides.X, sides.Y - GameArea.Width) / width);
        var mirror = new Matrix3x2(-1f, 0f, 0f, 1f, 2f * rect.Center.X, 0f);
        for (int step = 1; step <= copies; step++)
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                var beside = Matrix3x2.CreateTranslation(side * step * rect.Width, 0f);
                // Odd copies are mirrored so that touching edges match. Mirror and shift are in
                // the graphic's own units, so they come before its place.
                var place = (step % 2 == 1 ? mirror * beside : beside) * item.Place;
                graphics.Draw(item.Graphic, new(place * toWindow), scale, item.Alpha, item.Grey);
            }
    }

    private void DrawInset(CameraView view, in UiDrawItem item, in Matrix3x2 toWindow)
    {
        var box = Box(view.Rect.Min, view.Rect.Max, item.Place * toWindow);
        // The window's scissor and the UI's blending and culling must not reach the camera's
        // picture.
        Raylib.EndScissorMode();
        GraphicPainter.End();
        var picture =
            view.camera is { IsRunning: true } camera && box is { Width: >= 1f, Height: >= 1f }
                ? world.DrawInset(camera, box.Size)
                : null;
        Clip(item.Clip, toWindow);
        picture?.Show(box, item.Alpha * view.Alpha);
        // Comes after Show, which ends with a blend mode of its own. The state is restored even
        // when there was no picture.
        GraphicPainter.Begin();
    }

    private static void Clip(UiClip clip, in Matrix3x2 toWindow)
    {
        var box = Box(clip.Min, clip.Max, toWindow);
        Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
    }

    /// <summary>
    /// Rounds corners rather than sizes, so that boxes sharing an edge meet on the same pixel.
    /// </summary>
    private static Rect Box(Vector2 min, Vector2 max, in Matrix3x2 toWindow) =>
        Rect.Between(Vector2.Round(Vector2.Transform(min, toWindow)), Vector2.Round(Vector2.Transform(max, toWindow)));

    /// <summary>In coarse steps, so that a growing or pulsing graphic is not rasterised anew in each frame.</summary>
    private static float RasterScale(in UiDrawItem item)
    {
        // Measures the vertical stretch only. With a unit scale of 2, a length of 2.8 gives 2 and
        // one of 3.2 gives 4.
        float scale = new Vector2(item.Place.M21, item.Place.M22).Length() / item.UnitScale;
        return item.UnitScale * MathF.Max(1f, MathF.Round(scale));
    }
}
