namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The frame of a position's number, and the number's colour.</summary>
public sealed record RankLook(string SpriteName, Rgba Color)
{
    public Sprite Sprite => FieldSprites.Load(SpriteName);
}

/// <summary>How a position is numbered and coloured, under its role and in the intentions that aim at it.</summary>
public static class RoleRanks
{
    private static readonly Rgba Band = Rgba.Parse("#92cbdb");
    private static readonly Rgba Soldier = Rgba.Parse("#f58563");
    private static readonly Rgba Elite = Rgba.Parse("#e76f5b");
    private static readonly Rgba Boss = Rgba.Parse("#fc4c43");

    /// <summary>Each side counts from 1, at the middle of the field.</summary>
    public static int NumberOf(int position) =>
        FieldPosition.IsEnemy(position) ? position - FieldPosition.PerSide : position;

    /// <summary>Null for an enemy of a kind that has no rank.</summary>
    public static RankLook? TagOf(bool isEnemy, NpcTypes kind) =>
        kind switch
        {
            _ when !isEnemy => new("img-battle_Serial_01_our", Band),
            NpcTypes.Trash => new("img-battle_Serial_01_enemy", Soldier),
            NpcTypes.Elite or NpcTypes.Leader => new("img-battle_Serial_01_enemy", Elite),
            NpcTypes.Boss => new("img-battle_Serial_03_enemy", Boss),
            _ => null,
        };

    public static RankLook MarkOf(bool isEnemy, NpcTypes? kind) =>
        kind switch
        {
            _ when !isEnemy => new("Battle_img_frame_08_01", Band),
            NpcTypes.Elite or NpcTypes.Leader => new("Battle_img_frame_08_05", Elite),
            NpcTypes.Boss => new("Battle_img_frame_08_06", Boss),
            _ => new("Battle_img_frame_08_03", Soldier),
        };

    /// <summary>The mark for a whole side wears the frame of the side that aims at it.</summary>
    public static RankLook MarkOfSide(bool enemies) => MarkOf(!enemies, kind: null) with { Color = Band };
}
