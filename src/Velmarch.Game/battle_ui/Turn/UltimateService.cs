using Quenbrook.Velmarch.Game.Battlefield.UI;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>The player's ultimate: whom each kind may be used on, and what it does.</summary>
public sealed class UltimateService(EventBus events, StageService stage, HandCardService deck, CalcService calc)
    : IService
{
    private const int ExtraCards = 3;
    private const int ExtraEnergy = 3;

    /// <summary>The most shield that a role trades for might, at two points a layer.</summary>
    private const int MostShieldTraded = 10;
    private const int MightBuffIndex = 3;

    /// <summary>The ultimate that the player has chosen outside battle.</summary>
    public static BG_UltimateSkill InUse =>
        BG_UltimateSkill.GetEntity(Host.Preferences.GetInt(SaveLoadService.TransferTypeKey));

    public static float RoundRage => Config?.f_RoundRage ?? 0;

    private static BG_UltimateConfig? Config => CommonService.GameConfig.f_UltimateConfig?[0];

    public static float RageFromInjury(int lostHp) => MathF.Floor((Config?.f_InjuredToRage ?? 0) / 100 * lostHp);

    /// <summary>What the target picker must ask for; null for a kind that needs no targets.</summary>
    public SelectRoleUIInfo? PickFor(UltimateType kind)
    {
        var band = stage.GetMates().Where(role => role.IsOnField).ToList();
        return kind switch
        {
            UltimateType.ClearBuff => UpTo(1),
            UltimateType.KickBack => UpTo(2),
            UltimateType.SuckBlood => All(band.FindAll(role => role.IsPlayer)),
            UltimateType.ShieldToPower => All(band),
            UltimateType.PassDamage => Exactly(2, [.. stage.GetEnemies()]),
            UltimateType.TransferDamage => Exactly(1, band.FindAll(role => !role.IsPlayer)),
            _ => null,
        };

        SelectRoleUIInfo UpTo(int count) => new(band, count, kind, IsFixedNumber: false, IsAll: false);
        SelectRoleUIInfo All(List<Entity> roles) => new(roles, 0, kind, IsFixedNumber: false, IsAll: true);
        SelectRoleUIInfo Exactly(int count, List<Entity> roles) =>
            new(roles, count, kind, IsFixedNumber: true, IsAll: false);
    }

    /// <summary>Applies a kind that needs no targets. These announce no time point.</summary>
    public void ApplyAtOnce(UltimateType kind)
    {
        if (kind == UltimateType.DrawCard)
            deck.DrawCard(ExtraCards, isMust: true);
        else if (kind == UltimateType.IncreaseEnergy)
            deck.IncreaseCost(ExtraEnergy);
        else if (kind == UltimateType.FriendsSkillUP)
            deck.SkillUp();
    }

    public void ApplyPicked(RoleSelectEvents pick)
    {
        if (stage.GetPlayer() is not { } player)
            return;

        // A card that was still in flight may have felled someone while the picker was open.
        var roles = pick.Roles.FindAll(role => !role.IsRemoved);
        switch (pick.SkillID)
        {
            case UltimateType.ClearBuff:
                ShowChanges([.. roles.Select(ClearDeBuff)]);
                break;
            case UltimateType.SuckBlood:
                player.Get<PlayerControlComponent>().SuckBlood = true;
                break;
            case UltimateType.ShieldToPower:
                ShowChanges([.. roles.SelectMany(ShieldToPower)]);
                break;
            case UltimateType.KickBack:
                ShowChanges([.. roles.Where(role => role.Has<BuffComponent>()).SelectMany(KickBack)]);
                break;
            case UltimateType.PassDamage when roles is [var first, var second]:
                first.Add(new DamageInfoComponent(DamageType.Pass, second, first));
                second.Add(new DamageInfoComponent(DamageType.Pass, first, second));
                break;
            case UltimateType.TransferDamage when roles is [var mate]:
                player.Add(new DamageInfoComponent(DamageType.Transfer, mate, player));
                break;
        }

        calc.Deaths.Report();
        events.Publish(new RoleActionEventsRequest(player, TimePoints.AfterUltimateReleased));
    }

    /// <summary>Deals the damage that a link passes on. The blow that caused it shows it, and reports any death.</summary>
    public void TakePassedDamage(TakeDamageEvents passed)
    {
        var role = passed.PassiveRole;
        if (role.IsRemoved || !role.IsAlive)
            return;

        var shield = role.Shield;
        var hit = Hit.Deal(role, passed.DamageValue, ignoresShield: false);
        var keeper = role.Find<DamageInfoComponent>()?.ProactiveRole ?? stage.GetPlayer();
        if (keeper?.Find<DamageInfoComponent>() is { } record)
            (record.ShieldValue, record.HpValue) = (shield, role.Shield > 0 ? passed.DamageValue : -hit.HpChange);
    }

    /// <summary>Ends the links that lead to a fallen role, which can take no more.</summary>
    public void CutLinksTo(Entity fallen) => CutLinks(link => link.PassiveRole == fallen && !fallen.IsAlive);

    public void CutAllLinks() => CutLinks(_ => true);

    private void CutLinks(Predicate<DamageInfoComponent> isOver)
    {
        foreach (var role in stage.GetAllRoles())
        {
            if (role.Find<DamageInfoComponent>() is { } link && isOver(link))
                role.Remove<DamageInfoComponent>();
        }
    }

    private static Influence ClearDeBuff(Entity role)
    {
        List<RoleBuffInf> changes = [];
        foreach (var debuff in role.Buffs.Where(buff => buff.IsDebuff))
        {
            changes.Add(new(role, debuff, role.LayersOf(debuff), NewLayer: 0));
            role.Get<BuffComponent>().AllBuffs.Remove(debuff);
        }
        return Influence.OfBuffs(InfluenceType.Purify, role, changes);
    }

    private List<Influence> ShieldToPower(Entity role)
    {
        var might = BG_Buff.GetEntity(MightBuffIndex);
        var traded = Math.Min(role.Shield, MostShieldTraded);
        var layers = (traded + 1) / 2;
        role.Shield -= traded;
        if (traded > 0)
            events.Publish(new RoleHitEvents(role.Position, Damage: 0, Shield: -traded));
        if (!role.Has<BuffComponent>())
            role.Add(new BuffComponent());
        return layers != 0 || role.Holds(might) ? calc.AddBuff(role, might, layers) : [];
    }

    /// <summary>Copies a role's debuffs onto one enemy, drawn at random.</summary>
    private List<Influence> KickBack(Entity role)
    {
        if (stage.GetEnemies() is not [_, ..] enemies)
            return [];
        var enemy = enemies.Pick(RandomType.Ultimate);
        return
        [
            .. role
                .Buffs.Where(buff => buff.IsDebuff)
                .SelectMany(buff => calc.AddBuff(enemy, buff, role.LayersOf(buff))),
        ];
    }

    private void ShowChanges(List<Influence> changes) => events.Publish(new BuffUIInfo(changes));
}
