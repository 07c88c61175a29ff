namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A die. On each face, X is the element and Y the level.</summary>
[Table]
public sealed partial class BG_Dice
{
    public partial Vector2 f_Face_1 { get; set; }
    public partial Vector2 f_Face_2 { get; set; }
    public partial Vector2 f_Face_3 { get; set; }
    public partial Vector2 f_Face_4 { get; set; }
    public partial Vector2 f_Face_5 { get; set; }
    public partial Vector2 f_Face_6 { get; set; }
    public partial int f_Price { get; set; }
    public partial NpcQuality f_Quality { get; set; }
}
