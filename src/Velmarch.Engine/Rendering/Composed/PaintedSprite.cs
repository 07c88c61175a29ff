using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>A sprite that shows one area of a drawing made in code.</summary>
internal sealed class PaintedSprite(string name, Vector2 size, SKRect view, Action<SKCanvas> draw) : Sprite(name, size)
{
    /// <summary>The area at its own size, with the pivot on the origin of the drawing.</summary>
    public static PaintedSprite AroundOrigin(string name, SKRect view, Action<SKCanvas> draw, float scale = 1) =>
        new(name, new Vector2(view.Width, view.Height) * scale, view, draw)
        {
            Pivot = new(-view.Left / view.Width, view.Bottom / view.Height),
        };

    /// <summary>
    /// What it draws is made when it is found, and the pictures of its parts are held by each painting, so painting it
    /// needs no lock.
    /// </summary>
    protected internal override bool PaintsOnAnyThread => true;

    public override void Paint(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(Size.X / view.Width, Size.Y / view.Height);
        canvas.Translate(-view.Left, -view.Top);
        draw(canvas);
    }
}
