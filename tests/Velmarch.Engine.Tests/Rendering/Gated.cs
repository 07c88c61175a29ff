using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>
/// Fills itself, once its gate, if it has one, is open; tells on which thread each painting ran. It is 100 pixels a
/// side but for a size given, as a map's.
/// </summary>
internal sealed class Gated(Rgba color, ManualResetEventSlim? gate = null, Vector2? size = null)
    : Sprite("gated", size ?? new(100, 100))
{
    public List<int> Paintings { get; } = [];
    public ManualResetEventSlim? Gate { get; set; } = gate;

    public override void Paint(SKCanvas canvas)
    {
        lock (Paintings)
            Paintings.Add(Environment.CurrentManagedThreadId);
        // Were the frame to wait for it, it would be painted after this and shown in that frame.
        Gate?.Wait(TimeSpan.FromSeconds(10));
        canvas.Clear(Painter.ToSkia(color));
    }
}
