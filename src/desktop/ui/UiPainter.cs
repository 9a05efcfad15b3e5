using Raylib_cs;

namespace Grumbleton.Desktop;

/// <summary>Draws the UI's list over the world.</summary>
internal sealed class UiPainter(GraphicPainter graphics, WorldPainter world)
{
    /// <param name="area">In window pixels from the top left.</param>
    public void Draw(Rect area)
    {
        float zoom = area.Height / GameArea.Height;
        var toWindow =
            Matrix3x2.CreateScale(area.Width / GameArea.Width, -zoom) * Matrix3x2.CreateTranslation(area.X, area.Max.Y);
        GraphicPainter.Begin();

        UiClip? clip = null;
        foreach (var item in UiDrawList.Build())
        {
            if (item.Clip != clip)
            {
                clip = item.Clip;
                var box = Box(item.Clip.Min, item.Clip.Max, toWindow);
                Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
            }
            var place = item.Place * toWindow;
            if (item.Graphic is not CameraView view)
                graphics.Draw(item.Graphic, new(place), RasterScale(item) * zoom, item.Alpha, item.Grey);
            else if (view.camera != null && view.camera.IsRunning)
            {
                GraphicPainter.End();
                world.DrawInset(view.camera, Box(view.Rect.Min, view.Rect.Max, place));
                GraphicPainter.Begin();
                clip = null;
            }
        }

        Raylib.EndScissorMode();
        GraphicPainter.End();
    }

    private static Rect Box(Vector2 min, Vector2 max, in Matrix3x2 toWindow) =>
        Rect.Between(Vector2.Round(Vector2.Transform(min, toWindow)), Vector2.Round(Vector2.Transform(max, toWindow)));

    /// <summary>In coarse steps, so that a growing or pulsing graphic is not rasterised anew in each frame.</summary>
    private static float RasterScale(in UiDrawItem item)
    {
        float scale = new Vector2(item.Place.M21, item.Place.M22).Length() / item.UnitScale;
        return item.UnitScale * MathF.Max(1f, MathF.Round(scale));
    }
}
