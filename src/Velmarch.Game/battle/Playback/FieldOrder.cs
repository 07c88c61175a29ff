namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>Where the field's sprites hang, and which are drawn over which.</summary>
public static class FieldOrder
{
    public const int AtRest = 50;
    public const int Target = 90;
    public const int Actor = 99;
    public const int Effect = 100;

    public static Node Mount => SceneTree.Get("MatesSprite");
}
