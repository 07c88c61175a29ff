using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>A sprite that shows one area of a drawing made in code.</summary>
internal sealed class PaintedSprite(string name, Vector2 size, SKRect view, Action<SKCanvas> draw) : Sprite(name, size)
{
    /// <summary>The area at its own size, with the pivot on the origin of the drawing.</summary>
    public static PaintedSprite AroundOrigin(string name, SKRect view, Action<SKCanvas> draw) =>
        new(name, new Vector2(view.Width, view.Height), view, draw) { Pivot = PivotOnOrigin(view) };

    /// <summary>The pivot of a sprite that shows that area of a drawing, on the drawing's origin.</summary>
    internal static Vector2 PivotOnOrigin(SKRect view) => new(-view.Left / view.Width, view.Bottom / view.Height);

    public override void Paint(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        Fit(canvas, Size, view);
        draw(canvas);
    }

    /// <summary>Lays an area of a drawing over (0, 0) to that size, wherever the area's corner lies.</summary>
    internal static void Fit(SKCanvas canvas, Vector2 size, SKRect area)
    {
        canvas.Scale(size.X / area.Width, size.Y / area.Height);
        canvas.Translate(-area.Left, -area.Top);
    }
}
