namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>What one effect did to the roles that it touched.</summary>
public sealed class Influence
{
    public InfluenceType Type { get; set; }

    /// <summary>The roles of <see cref="Results"/>, entry for entry, followed by those touched without a result.</summary>
    public List<Entity> Roles { get; } = [];

    /// <summary>One entry a hit: x is the change of HP, y the change of shield.</summary>
    public List<Vector2> Results { get; } = [];

    /// <summary>The HP of the role after each hit.</summary>
    public List<int> LastHp { get; } = [];

    /// <summary>Cards to draw or energy to gain, left for the receiver of the record to carry out.</summary>
    public int Value { get; set; }

    public List<BuffInfluence> BuffInfluences { get; } = [];

    /// <summary>The buff that struck back, on a counter-attack.</summary>
    public BG_Buff? CauseBuff { get; set; }

    /// <summary>The role that struck back, on a counter-attack.</summary>
    public Entity? CauseRole { get; set; }

    public IEnumerable<RoleBuffInf> BuffChanges => BuffInfluences.SelectMany(influence => influence.RoleBuffInfs);

    /// <summary>A record of layer changes on one role.</summary>
    public static Influence OfBuffs(InfluenceType type, Entity role, params IEnumerable<RoleBuffInf> changes) =>
        new()
        {
            Type = type,
            Roles = { role },
            BuffInfluences = { new BuffInfluence(changes) },
        };

    public void AddHit(Entity role, float hpChange, float shieldChange, int hpAfter)
    {
        Roles.Insert(Results.Count, role);
        Results.Add(new Vector2(hpChange, shieldChange));
        LastHp.Add(hpAfter);
    }
}

/// <summary>The layer changes that one effect caused.</summary>
public sealed class BuffInfluence(params IEnumerable<RoleBuffInf> changes)
{
    public List<RoleBuffInf> RoleBuffInfs { get; } = [.. changes];
}

/// <summary>One change of one role's layers. An ability is reported without a buff.</summary>
public sealed record RoleBuffInf(Entity RoleEntity, BG_Buff? Buff, int OldLayer, int NewLayer);

public enum InfluenceType
{
    Damage,
    Curing,
    Shield,
    CounterAttack,
    Buff,
    BuffTurn,
    Purify,
    Dispel,
    DrawCard,
    DisCard,
    IncreaseCost,
    DrawAndChangeSkill,
    DrawAndChangeAtk,
    DrawAndChangeAll,
}
