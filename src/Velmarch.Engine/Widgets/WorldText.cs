namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>A text in the world. Its font size and its node's size are in pixels, as a sprite's are.</summary>
public sealed class WorldText : Text
{
    public float PixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;

    public override DrawnBy DrawnBy => DrawnBy.Cameras;

    public override void Draw(Painter painter)
    {
        painter.Use(Matrix3x2.CreateScale(1 / PixelsPerUnit) * painter.LocalToWorld);
        base.Draw(painter);
    }
}
