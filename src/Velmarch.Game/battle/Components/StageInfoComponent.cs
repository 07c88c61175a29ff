using R3;

namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>The state of the fight: who stands on the field, whose turn it is, and how it ended.</summary>
public sealed class StageInfoComponent : IComponent
{
    /// <summary>The id of the enemy group.</summary>
    public RowId StageId { get; init; }

    /// <summary>The enemies to create, in order.</summary>
    public List<BG_Role> EnemyIdList { get; init; } = [];

    /// <summary>The band, waiting allies included, and the enemies on the field.</summary>
    public List<Entity> RoleList { get; init; } = [];

    /// <summary>The main role and its partners, waiting allies included.</summary>
    public List<Entity> MateList { get; init; } = [];

    /// <summary>The enemies on the field.</summary>
    public List<Entity> EnemyList { get; } = [];

    /// <summary>Enemies not yet dead, reserves included.</summary>
    public ReactiveProperty<int> EnemyCount { get; } = new();

    public ReactiveProperty<bool> IsPlayerLive { get; } = new(true);

    public int RoundCount { get; set; }

    public Entity? CurrentActionRole { get; set; }

    public StageState StageState { get; set; }

    /// <summary>While set, the fall of the last enemy clears this flag instead of ending the fight.</summary>
    public bool HasBoss { get; set; }

    /// <summary>The passive relics that roles of either side brought along.</summary>
    public List<BG_HolyRelic> EnemyHolyRelics { get; } = [];

    /// <summary>Lists an enemy that has come onto the field. A recruit that had to wait is among the roles already.</summary>
    public void AddEnemy(Entity enemy)
    {
        EnemyList.Add(enemy);
        if (!RoleList.Contains(enemy))
            RoleList.Add(enemy);
    }
}

public enum StageState
{
    InCombat,
    Victory,
    Defeated,
}
