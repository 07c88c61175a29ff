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

    private static readonly RankLook OurTag = new("img-battle_Serial_01_our", Band);
    private static readonly RankLook SoldierTag = new("img-battle_Serial_01_enemy", Soldier);
    private static readonly RankLook EliteTag = new("img-battle_Serial_01_enemy", Elite);
    private static readonly RankLook BossTag = new("img-battle_Serial_03_enemy", Boss);
    private static readonly RankLook OurMark = new("Battle_img_frame_08_01", Band);
    private static readonly RankLook SoldierMark = new("Battle_img_frame_08_03", Soldier);
    private static readonly RankLook EliteMark = new("Battle_img_frame_08_05", Elite);
    private static readonly RankLook BossMark = new("Battle_img_frame_08_06", Boss);

    /// <summary>Every frame that a position's number can wear under its role, which its field readies.</summary>
    public static IEnumerable<Sprite> Tags =>
        new[] { OurTag, SoldierTag, EliteTag, BossTag }.Select(look => look.Sprite);

    /// <summary>Every frame that a position's number can wear in an intention that aims at it.</summary>
    public static IEnumerable<Sprite> Marks =>
        new[] { OurMark, SoldierMark, EliteMark, BossMark }.Select(look => look.Sprite);

    /// <summary>Null for an enemy of a kind that has no rank.</summary>
    public static RankLook? TagOf(bool isEnemy, NpcTypes kind) =>
        kind switch
        {
            _ when !isEnemy => OurTag,
            NpcTypes.Trash => SoldierTag,
            NpcTypes.Elite or NpcTypes.Leader => EliteTag,
            NpcTypes.Boss => BossTag,
            _ => null,
        };

    public static RankLook MarkOf(bool isEnemy, NpcTypes? kind) =>
        kind switch
        {
            _ when !isEnemy => OurMark,
            NpcTypes.Elite or NpcTypes.Leader => EliteMark,
            NpcTypes.Boss => BossMark,
            _ => SoldierMark,
        };

    /// <summary>The mark for a whole side wears the frame of the side that aims at it.</summary>
    public static RankLook MarkOfSide(bool enemies) => MarkOf(!enemies, kind: null) with { Color = Band };
}
