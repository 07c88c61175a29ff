namespace Quenbrook.Velmarch.Game.Battlefield.Trees;

/// <summary>Changes HP or shield directly, outside the damage rules.</summary>
public sealed class BaseDataAction : CommonAction
{
    public ActionTargetType TargetType { get; set; }

    public SkillEffectType ValueType { get; set; }

    public int Value { get; set; }

    protected override void Act()
    {
        foreach (var role in Targets(TargetType))
            Relics.TakeBaseData(role, Value, ValueType);
        CountUse();
    }
}

/// <summary>Has the role release a card that needs no aiming.</summary>
public sealed class ReleasedSkillAction : CommonAction
{
    public RowOf<BG_Skill> SkillID { get; set; }

    protected override void Act()
    {
        if (Role is { } role)
            Release(role, SkillID.Row);
        CountUse();
    }
}

/// <summary>Summons three enemies. A role that is not alone releases a card first, to make room for them.</summary>
public sealed class NewEnemy : CommonAction
{
    public RowOf<BG_Skill> SkillID { get; set; }

    public RowOf<BG_Role> RoleId { get; set; }

    protected override void Act()
    {
        if (Role is not { } role)
            return;
        if (Relics.GetEnemyCount() != 1)
            Release(role, SkillID.Row);
        Relics.NewEnemy(RoleId.Row, role);
    }
}

/// <summary>In a card's tree: chooses which of the card's level sets applies.</summary>
public sealed class ChangeSkillGroupAction : CommonAction
{
    public int Level { get; set; }

    protected override void Act() => Role?.Find<SkillReleasedComponent>()?.TotalLevel = Level;
}

/// <summary>The fall of the last enemy will not end the battle, this once.</summary>
public sealed class NoEnd : CommonAction
{
    protected override void Act() => Relics.NoEnd();
}

/// <summary>The judgement relic: for the rest of the battle, the band's hits are left to chance.</summary>
public sealed class @shenpanzhijian : CommonAction
{
    protected override void Act() => Relics.shenpanzhijian();
}

public enum ComboLevel
{
    Junior,
    Senior,
}

/// <summary>A mate gets ready for a combo: all weight goes to its second or third action group.</summary>
public sealed class ChangeAIAction : CommonAction
{
    private const int FullWeight = 100;

    public ComboLevel Level { get; set; }

    protected override void Act()
    {
        if (Role is not { Attr.Mate: { f_MateActionGroups: { } groups } mate } role)
            return;
        groups.ForEach(group => group.f_Weight = 0);
        var (index, news) = Level == ComboLevel.Junior ? (1, "准备放初级连携了") : (2, "准备放终级连携了");
        if (index >= groups.Count)
            return;
        groups[index].f_Weight = FullWeight;
        Log.Info(mate.f_name + news);
        Relics.SendChangePrediction(role);
    }
}
