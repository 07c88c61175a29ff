namespace Quenbrook.Velmarch.Game.Project.Services;

// What relics do to a battle beyond changing numbers.
public sealed partial class HolyRelicDataService
{
    private const int SummonedEnemies = 3;
    private const int FramesToShowHit = 3;

    /// <summary>Changes HP or shield directly: no buff corrects, blocks or answers it.</summary>
    public void TakeBaseData(Entity role, int value, SkillEffectType type)
    {
        var hit = type switch
        {
            SkillEffectType.Damage or SkillEffectType.RealDamage => Wound(role, value, type),
            SkillEffectType.Curing => Heal(role, value),
            SkillEffectType.Shield => ChangeShield(role, value),
            SkillEffectType.ReduceShield when role.Shield > 0 => ChangeShield(role, -value),
            _ => new Hit(0, 0, role.Hp),
        };
        if (type == SkillEffectType.Shield && value > 0 && !role.IsEnemy)
            InBattle.Achievements.RecordShield(role.Shield);
        var (position, scene) = (role.Position, InBattle.Scene);
        _events.Publish(AnimationMessage.Awaiting(_events, () => Show(role, position, hit, scene)));
    }

    public void DrawCardAction(int number)
    {
        if (!LeaveToRunningEffect(InfluenceType.DrawCard, number))
            InBattle.Deck.DrawCard(number);
    }

    public void IncreaseCost(int value)
    {
        if (!LeaveToRunningEffect(InfluenceType.IncreaseCost, value))
            InBattle.Deck.IncreaseCost(value);
    }

    /// <summary>Summons three enemies to the front, to take over from <paramref name="role"/>.</summary>
    public void NewEnemy(BG_Role kind, Entity role)
    {
        List<Entity> summoned = [];
        foreach (var position in FieldPosition.Enemies.Take(SummonedEnemies))
        {
            var enemy = InBattle.Roles.CreateEnemy(kind);
            enemy.Attr.Position = position;
            enemy.Attr.isAlreadyBattle = true;
            summoned.Add(enemy);
        }

        _events.Publish(new EnemyDeadAndNewEnemyAdd(role: role, addRole: summoned));
    }

    /// <summary>Bans a type of card.</summary>
    public void BandSkillType(SkillType type) => InBattle.Deck.BandSkillByType(type);

    public void SetPlayCardLimit(int limit) => InBattle.Deck.SetPlayCardLimit(limit);

    public void CardsCostAdjust(int num, int cost) => InBattle.Deck.CardsCostAdjust(num, cost);

    /// <summary>The fall of the last enemy will not end the battle, this once.</summary>
    public void NoEnd() => InBattle.Stage.Info?.HasBoss = true;

    /// <summary>Switches the judgement relic on for the rest of the battle.</summary>
    public void shenpanzhijian() => InBattle.Calc.shenpanzhijian = true;

    public void SendChangePrediction(Entity role) => _events.Publish(new RoleRerollAi(role));

    public void SendChangeStatusUI() => _events.Publish(new StatusEventClass { statusEvent = StatusEvent.Update });

    /// <summary>In the middle of an effect, cards and energy wait in its records until its hits have been shown.</summary>
    private bool LeaveToRunningEffect(InfluenceType type, int value)
    {
        if (InBattle.Stage.GetStage()?.Find<InfluenceComponent>() is not { influences: [_, ..] records })
            return false;
        records.Add(new Influence { Type = type, Value = value });
        return true;
    }

    private Hit Wound(Entity role, int value, SkillEffectType type)
    {
        var hit = Hit.Deal(role, value, ignoresShield: type == SkillEffectType.RealDamage);
        if (role.IsEnemy)
            InBattle.Achievements.RecordDamage(type, -hit.HpChange, null);
        return hit;
    }

    private static Hit Heal(Entity role, int value)
    {
        var healed = Math.Min(value, role.MaxHp - role.Hp);
        role.Hp += healed;
        return new Hit(healed, 0, role.Hp);
    }

    private static Hit ChangeShield(Entity role, int value)
    {
        var change = Math.Max(value, -role.Shield);
        role.Shield += change;
        return new Hit(0, change, role.Hp);
    }

    private async Task Show(Entity role, int position, Hit hit, Lifetime scene)
    {
        _events.Publish(new ChangeHp(position, hit.HpAfter));
        _events.Publish(new RoleHitEvents(position, hit.HpChange, hit.ShieldChange));
        if (hit.HpAfter == 0)
            _events.Publish(new CalcRoleDataDeathEvent(role));
        await scene.Frames(FramesToShowHit);
    }
}
