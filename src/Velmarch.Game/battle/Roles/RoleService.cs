using Quenbrook.Velmarch.Game.Battlefield.Blueprints;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// Creates the roles of a battle and finds them again. Unlike the stage, it also knows reserves and dead enemies.
/// </summary>
public sealed class RoleService(EntityDatabase database) : IService
{
    /// <summary>Allies line up behind the main role.</summary>
    private const int FirstAllyPosition = FieldPosition.FirstOfBand + 1;

    private EntityCollection Roles => database.GetCollection(CollectionConst.CollectionId.Role);

    /// <summary>Null when there already is a main role.</summary>
    public Entity? CreatePlayer() => GetPlayer() is null ? Roles.CreateEntity(new PlayerInfoBlueprint()) : null;

    /// <summary>Null for a mate who is too hurt to fight.</summary>
    public Entity? CreatePartner(BG_Mates mate)
    {
        if (mate.f_CurHP == 0)
            return null;
        var partner = Roles.CreateEntity(new RoleInfoBlueprint(mate, mate.f_Position, isOnField: true));
        partner.Add(new PartnerComponent { Quality = partner.Attr.Role.f_NpcQuality });
        return partner;
    }

    /// <summary>An ally for this battle alone, who waits in reserve when the band is full.</summary>
    public Entity CreatePartner(BG_Role role)
    {
        var position = NextAllyPosition();
        var ally = Roles.CreateEntity(new RoleInfoBlueprint(role, position, position != FieldPosition.AllyReserve));
        ally.Add(new PartnerComponent { Quality = role.f_NpcQuality });
        return ally;
    }

    /// <summary>The battle's first four enemies stand on the field. Putting one on the stage's lists is up to the caller.</summary>
    public Entity CreateEnemy(BG_Role role)
    {
        var position = Math.Min(FieldPosition.FirstEnemy + GetEnemies().Count, FieldPosition.EnemyReserve);
        var enemy = Roles.CreateEntity(new RoleInfoBlueprint(role, position, position != FieldPosition.EnemyReserve));
        enemy.Add(new EnemyComponent());
        return enemy;
    }

    public Entity? GetPlayer() => Roles.FirstOrDefault(role => role.IsPlayer);

    public List<Entity> GetPartners() => [.. Roles.Where(role => role.IsPartner)];

    /// <summary>On the field, in reserve and dead, in the order of their creation.</summary>
    public List<Entity> GetEnemies() => [.. Roles.Where(role => role.IsEnemy)];

    /// <summary>The partners, then the enemies, then the main role.</summary>
    public List<Entity> GetAllRole() => [.. GetPartners(), .. GetEnemies(), .. Roles.Where(role => role.IsPlayer)];

    /// <exception cref="InvalidOperationException">Nobody holds the position.</exception>
    public Entity GetRoleByPos(int pos) =>
        pos == CommonService.BasicData.f_Position && GetPlayer() is { } player
            ? player
            : (FieldPosition.IsEnemy(pos) ? GetEnemies() : GetPartners()).First(role => role.Position == pos);

    public void RemoveRole(Entity entity) => Roles.RemoveEntity(entity);

    /// <summary>The place after the other partners' or, when the formation has put someone there, the first free one.</summary>
    private int NextAllyPosition()
    {
        var next = FirstAllyPosition + GetPartners().Count;
        if (FieldPosition.IsEnemy(next))
            return FieldPosition.AllyReserve;
        var taken = Roles.Select(role => role.Position).ToHashSet();
        return FieldPosition.Band.Prepend(next).First(position => !taken.Contains(position));
    }
}
