namespace Quenbrook.Velmarch.Game.Battlefield.Trees;

/// <summary>Gives layers of a buff.</summary>
public class AddBuffAction : CommonAction
{
    public ActionTargetType TargetType { get; set; }

    public RowOf<BG_Buff> BuffID { get; set; }

    public int Layer { get; set; }

    protected override void Act() => Give(Targets(TargetType), BuffID.Row, Layer);

    protected void Give(List<Entity> targets, BG_Buff buff, int layers)
    {
        var request = new AddBuffComponent { Buffs = { [buff] = layers } };
        foreach (var target in targets)
            target.Add(request);
        CountUse();
    }
}

/// <summary>Hands on the role's layers of the first buff that it holds of the family which <c>BuffID</c> names.</summary>
public sealed class AddBuffByDyingAction : AddBuffAction
{
    protected override void Act()
    {
        var heirs = Targets(TargetType);
        if (Role is { } role && BuffSets.NamedBy(BuffID.Row).Find(buff => role.Holds(buff)) is { } held)
            Give(heirs, held, role.LayersOf(held));
    }
}

/// <summary>From now on the role gets extra layers whenever it is given this buff.</summary>
public sealed class BuffAddCorrection : CommonAction
{
    public RowOf<BG_Buff> BuffID { get; set; }

    public int Layer { get; set; }

    protected override void Act()
    {
        if (Role?.Get<HolyRelicComponent>().BuffAddCorrection is { } extras)
            extras[BuffID.Row] = extras.GetValueOrDefault(BuffID.Row) + Layer;
    }
}

/// <summary>From now on one buff lands on the role as another.</summary>
public sealed class ChangeBuffsAction : CommonAction
{
    public RowOf<BG_Buff> OriginalBuffid { get; set; }

    public RowOf<BG_Buff> ChangeBuffid { get; set; }

    /// <summary>What it lands as when another relic already changes it into something else.</summary>
    public RowOf<BG_Buff> ExBuffid { get; set; }

    protected override void Act()
    {
        if (Role is not { } role)
            return;
        Relics.ChangeBuffs.TryAdd(role, []);
        var swaps = Relics.ChangeBuffs[role];
        swaps.TryAdd(OriginalBuffid.Row, ChangeBuffid.Row);
        if (ExBuffid.IsGiven && swaps[OriginalBuffid.Row] != ChangeBuffid.Row)
            swaps[OriginalBuffid.Row] = ExBuffid.Row;
    }
}

/// <summary>Scales the damage that poison, burns and their kin deal to the targets.</summary>
public sealed class buffDamageUpdata : CommonAction
{
    public ActionTargetType target { get; set; }

    public float coefficient { get; set; }

    protected override void Act()
    {
        foreach (var role in Targets(target))
            role.Attr.BuffCoefficient = coefficient;
    }
}
