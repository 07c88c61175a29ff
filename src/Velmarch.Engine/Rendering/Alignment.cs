namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Where something sits in a box that is larger than it.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Turns an <see cref="Alignment"/> into numbers.</summary>
public static class AlignmentExtensions
{
    /// <summary>The share of the spare room that lies to the left (x) and above (y).</summary>
    public static Vector2 FromTopLeft(this Alignment alignment) =>
        new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
