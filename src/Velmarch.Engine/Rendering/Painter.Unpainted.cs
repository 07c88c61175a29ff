namespace Quenbrook.Velmarch.Engine.Rendering;

// What a pass finds unpainted, noted for spare cores, and the drawings that a window's frame leaves out for it.
public sealed partial class Painter
{
    /// <summary>In the order met, each at the magnification drawn.</summary>
    internal List<(Sprite Sprite, Vector2 Scale)> Missing { get; } = [];

    /// <summary>Unpainted tiles just beyond the canvas, which a scroll may reach.</summary>
    internal List<(Sprite Sprite, Vector2 Scale)> Next { get; } = [];

    /// <summary>The sprites of the drawings that this pass left out, one for each.</summary>
    internal List<Sprite> LeftOutSprites { get; } = [];

    internal int LeftOut => LeftOutSprites.Count;

    internal void BeginPass()
    {
        Missing.Clear();
        LeftOutSprites.Clear();
        Next.Clear();
    }

    /// <summary>Reserved in the set that it lies in, which readies it with the rest when it next opens.</summary>
    private void LeaveOut(Sprite sprite, Vector2 scale)
    {
        LeftOutSprites.Add(sprite);
        if (!LooksAhead && sprite is not SpriteTile && ScreenScale > 0)
            Holder?.Reserve(sprite, sprite.Size * scale / ScreenScale);
    }

    private bool IsNotedLarger(Sprite sprite, Vector2 scale)
    {
        foreach (var (noted, at) in Missing)
        {
            if (noted == sprite && at.X >= scale.X && at.Y >= scale.Y)
                return true;
        }
        return false;
    }
}
