namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>Reads an entity as a role of the battle.</summary>
public static class RoleExtensions
{
    extension(Entity role)
    {
        public AttrComponent Attr => role.Get<AttrComponent>();

        /// <summary>0 for a role that has been removed from the battle.</summary>
        public int Hp
        {
            get => role.Find<AttrComponent>()?.CurrentHp.Value ?? 0;
            set => role.Attr.CurrentHp.Value = value;
        }

        public int Shield
        {
            get => role.Attr.Shield.Value;
            set => role.Attr.Shield.Value = value;
        }

        public int MaxHp => role.Attr.MaxHp;

        public int Position => role.Attr.Position;

        public bool IsAlive => role.Hp > 0;

        public bool IsInjured => role.Hp < role.MaxHp;

        public bool IsOnField => role.Attr.isAlreadyBattle;

        public bool IsEnemy => role.Has<EnemyComponent>();

        public bool IsPartner => role.Has<PartnerComponent>();

        public bool IsPlayer => role.Has<PlayerControlComponent>();

        /// <summary>A snapshot of the buffs held, oldest first, so a walk may add and remove buffs.</summary>
        public List<BG_Buff> Buffs => [.. role.Find<BuffComponent>()?.AllBuffs.Keys ?? Enumerable.Empty<BG_Buff>()];

        public bool Holds(BG_Buff buff) => role.Find<BuffComponent>()?.AllBuffs.ContainsKey(buff) ?? false;

        public int LayersOf(BG_Buff buff) => role.Find<BuffComponent>()?.AllBuffs.GetValueOrDefault(buff) ?? 0;

        public bool IsOpponentOf(Entity other) => role.IsEnemy != other.IsEnemy;
    }
}
