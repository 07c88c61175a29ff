namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>One of the two directions; its number indexes a vector.</summary>
public enum Axis
{
    X,
    Y,
}

/// <summary>Which of a rectangle's two sides something applies to.</summary>
[Flags]
public enum Sides
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

/// <summary>Lets layout code be written once for both axes.</summary>
internal static class AxisExtensions
{
    public static float On(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    public static bool Has(this Sides sides, Axis axis) => ((int)sides & 1 << (int)axis) != 0;
}
