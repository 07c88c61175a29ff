namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The small picture by which a map announces an enemy.</summary>
public static class EnemyEntry
{
    public static Node Make(BG_Role enemy, Node parent)
    {
        var (template, picture, sprite) = enemy.f_NpcType switch
        {
            NpcTypes.Boss => ("cont-EnemyBossItem", "Modle_Boss 1", enemy.f_BasicRole?.f_BossImgNormal),
            NpcTypes.Elite => ("cont-EnemyEliteItem", "Image", enemy.f_BasicRole?.f_ModelRes),
            _ => ("cont-EnemyDogfaceItem", "Image", enemy.f_BasicRole?.f_ModelRes),
        };
        var entry = AssetStore.Load<Template>(template).Instantiate(parent);
        entry.Get<Image>(picture).Sprite = sprite;
        entry.Get<Text>("Name").Value = enemy.f_BasicRole?.f_RoleName?.LocalizedValue ?? "";
        return entry;
    }
}
