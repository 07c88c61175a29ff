namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A width for each side of a rectangle, clockwise from the top as in a style sheet.</summary>
public readonly record struct Insets(float Top, float Right, float Bottom, float Left)
{
    private const string HowToWrite = "Give one, two or four numbers: top, right, bottom, left.";

    public Insets(float all)
        : this(all, all, all, all) { }

    public Insets(float vertical, float horizontal)
        : this(vertical, horizontal, vertical, horizontal) { }

    /// <summary>What the sides take of the width (x) and of the height (y).</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>From one number for all sides, two (vertical, horizontal) or four.</summary>
    public static Insets Of(params ReadOnlySpan<float> sides) =>
        sides switch
        {
            [var all] => new Insets(all),
            [var vertical, var horizontal] => new Insets(vertical, horizontal),
            [var top, var right, var bottom, var left] => new Insets(top, right, bottom, left),
            _ => throw new FormatException(HowToWrite),
        };

    public static Insets Read(YamlValue value) =>
        value.OneOrMany.Count is 1 or 2 or 4
            ? Of([.. value.OneOrMany.Select(side => side.AsFloat())])
            : throw value.Fault(HowToWrite);

    public Rect Shrink(Rect area) => new(area.X + Left, area.Y + Bottom, area.Width - Total.X, area.Height - Total.Y);
}
