namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>Changes the layers that roles hold, and decides when a buff is gone.</summary>
public sealed class BuffService(HandCardService handCardService) : IService
{
    /// <summary>Lets each buff that decays at this moment pay its layers, the lowest priority first.</summary>
    public Influence DeleteBuff(TimePoints timePoint, Entity role)
    {
        List<RoleBuffInf> changes = [];
        foreach (var buff in role.Buffs.OrderByDescending(buff => buff.f_Priority).Reverse())
        {
            var layers = role.LayersOf(buff);
            if (layers > 0 && buff.Triggers is { } triggers && triggers.f_CostLayerTiming == timePoint)
                changes.Add(SetLayers(role, buff, layers - Decay(triggers.f_CostLayerType, layers)));
        }

        return Influence.OfBuffs(InfluenceType.Buff, role, changes);
    }

    /// <summary>
    /// Sets a count as it is, negative too. At exactly 0 the buff ends, unless it is one that never has layers.
    /// </summary>
    public RoleBuffInf SetLayers(Entity role, BG_Buff buff, int layers)
    {
        var change = new RoleBuffInf(role, buff, role.LayersOf(buff), layers);
        var held = (role.Find<BuffComponent>() ?? role.Add(new BuffComponent())).AllBuffs;
        if (layers != 0 || buff.MaxLayer == 0)
            held[buff] = layers;
        else if (held.Remove(buff) && buff.RightNow.Has(SkillEffectType.DrawLimite))
            handCardService.SetDrawLimitInfo(false, 0);
        return change;
    }

    /// <summary>Uses layers up. A buff that has none left ends instead of going negative.</summary>
    public static RoleBuffInf Spend(Entity role, BG_Buff buff, int layers)
    {
        var held = role.Get<BuffComponent>().AllBuffs;
        var change = new RoleBuffInf(role, buff, held[buff], Math.Max(0, held[buff] - layers));
        if (change.NewLayer > 0)
            held[buff] = change.NewLayer;
        else
            held.Remove(buff);
        return change;
    }

    private static int Decay(CostLayerType type, int layers) =>
        type switch
        {
            CostLayerType.Half => Math.Max(1, layers / 2),
            CostLayerType.All => layers,
            CostLayerType.Two => 2,
            CostLayerType.Three => 3,
            CostLayerType.Eight => 8,
            _ => 1,
        };
}
