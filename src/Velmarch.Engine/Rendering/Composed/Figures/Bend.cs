/*
 * Bends are read from content, eased between key poses, added to a figure's build and turned into
 * matrices about their bones' pivots.
 */
namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>How far a bone is from rest: a clockwise turn in degrees, a shift (y down) and a scale.</summary>
internal readonly record struct Bend(float Turn, Vector2 Shift, Vector2 Scale)
{
    /// <summary>
    /// Its scale is one, where default would give zero and shrink the part to nothing.
    /// </summary>
    public static readonly Bend Rest = new(0, Vector2.Zero, Vector2.One);

    public static Bend Read(YamlValue value) =>
        value.OneOrMany.Select(number => number.AsFloat()).ToArray() switch
        {
            [var turn] => Rest with { Turn = turn },
            [var turn, var x, var y] => new(turn, new(x, y), Vector2.One),
            [var turn, var x, var y, var wide, var high] => new(turn, new(x, y), new(wide, high)),
            _ => throw value.Fault("Expected a turn, [turn, x, y] or [turn, x, y, scale x, scale y]."),
        };

    /// <summary>
    /// Turns blend as plain numbers, so 350 to 10 passes through 180.
    /// </summary>
    public static Bend Lerp(Bend from, Bend to, float t) =>
        new(
            float.Lerp(from.Turn, to.Turn, t),
            Vector2.Lerp(from.Shift, to.Shift, t),
            Vector2.Lerp(from.Scale, to.Scale, t)
        );

    /// <summary>
    /// Scales multiply, so adding Rest changes nothing.
    /// </summary>
    public static Bend operator +(Bend a, Bend b) => new(a.Turn + b.Turn, a.Shift + b.Shift, a.Scale * b.Scale);

    /// <summary>
    /// Factors apply left to right: the shift comes last, neither turned nor scaled by this bend.
    /// </summary>
    public Matrix3x2 About(Vector2 pivot) =>
        Matrix3x2.CreateScale(Scale, pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Turn), pivot)
        * Matrix3x2.CreateTranslation(Shift);
}
