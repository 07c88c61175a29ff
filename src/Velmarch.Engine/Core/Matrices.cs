namespace Quenbrook.Velmarch.Engine.Core;

/// <summary>What the engine reads of a matrix from one space to another, which may turn.</summary>
public static class Matrices
{
    /// <summary>How long a unit along each axis comes out.</summary>
    public static Vector2 Magnification(this in Matrix3x2 m) =>
        new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    /// <summary>True when it turns more than a hair: upright edges are left hard, as smoothing them opens seams.</summary>
    public static bool IsTurned(this in Matrix3x2 m) => MathF.Abs(m.M12) > MathF.Abs(m.M11) * 1e-4f;
}
