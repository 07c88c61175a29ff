namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>One waiting enemy: its face, name and kind, and its place in the queue.</summary>
public sealed class EnemyItem : Component
{
    public required Image Icon { get; set; }
    public required Text Name { get; set; }
    public required Text Type { get; set; }
    public required Text Number { get; set; }

    /// <param name="number">Counts from 0.</param>
    public void SetInfo(Entity entity, int number)
    {
        var role = entity.Attr.Role;
        Icon.Sprite = role.f_BasicRole?.f_Icon;
        Name.Value = role.f_RoleName?.LocalizedValue ?? "";
        Type.Value = GameText.Get(KindKey(role.f_NpcType));
        Number.Value = $"{number + 1}";
    }

    private static string KindKey(NpcTypes kind) =>
        kind switch
        {
            NpcTypes.Trash => "Trash",
            NpcTypes.Elite or NpcTypes.Leader => "Elite",
            _ => "Boss",
        };
}
