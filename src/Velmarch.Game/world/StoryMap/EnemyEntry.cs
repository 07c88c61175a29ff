namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The small picture by which a map announces an enemy.</summary>
public static class EnemyEntry
{
    public static Node Make(BG_Role enemy, Node parent)
    {
        var (template, picture, sprite) = Shows(enemy);
        var entry = AssetStore.Load<Template>(template).Instantiate(parent);
        entry.Get<Image>(picture).Sprite = sprite;
        Name(entry, enemy);
        return entry;
    }

    public static void Name(Node entry, BG_Role enemy) =>
        entry.Get<Text>("Name").Value = enemy.f_BasicRole?.f_RoleName?.LocalizedValue ?? "";

    /// <summary>The layout of an enemy's entry, the path of its picture there, and the picture that it shows.</summary>
    public static (string Template, string Path, Sprite? Picture) Shows(BG_Role enemy) =>
        enemy.f_NpcType switch
        {
            NpcTypes.Boss => ("cont-EnemyBossItem", "Modle_Boss 1", enemy.f_BasicRole?.f_BossImgNormal),
            NpcTypes.Elite => ("cont-EnemyEliteItem", "Image", enemy.f_BasicRole?.f_ModelRes),
            _ => ("cont-EnemyDogfaceItem", "Image", enemy.f_BasicRole?.f_ModelRes),
        };
}
