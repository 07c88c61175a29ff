namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>Reads the rows of cards, buffs and effects the way that the battle needs them.</summary>
public static class BattleRows
{
    extension(BG_Buff buff)
    {
        /// <summary>The buff's first trigger table, which is the one that the rules go by.</summary>
        public BG_EffectGroup? Triggers => buff.f_AllEffects?[0];

        public int MaxLayer => buff.Triggers?.f_maxLayer ?? 0;

        public List<BG_Effect> RightNow => buff.Triggers?.f_RightNow ?? [];

        public List<BG_Effect> OnAttack => buff.Triggers?.f_OnAttack ?? [];

        public List<BG_Effect> BeAttacked => buff.Triggers?.f_BeAttacked ?? [];

        public List<BG_Effect> OnGetDebuff => buff.Triggers?.f_OnGetDebuff ?? [];

        public bool IsDebuff => buff.f_BuffType == BuffType.DeBuff;

        /// <summary>The effects that the buff fires at a moment.</summary>
        public List<BG_Effect> EffectsAt(TimePoints moment) =>
            moment switch
            {
                TimePoints.RoundStart => buff.Triggers?.f_RoundStart,
                TimePoints.RoundEnd => buff.Triggers?.f_RoundEnd,
                TimePoints.OnShieldUp => buff.Triggers?.f_OnShieldUp,
                TimePoints.OnAttack => buff.Triggers?.f_OnAttack,
                TimePoints.BeAttacked => buff.Triggers?.f_BeAttacked,
                TimePoints.OnLayerAdd => buff.Triggers?.f_OnLayerAdd,
                TimePoints.CampRoundStart => buff.Triggers?.f_CampRoundStart,
                TimePoints.GetHurt => buff.Triggers?.f_OnGetHurt,
                TimePoints.GetDeBuff => buff.Triggers?.f_OnGetDebuff,
                _ => null,
            } ?? [];
    }

    extension(BG_Effect row)
    {
        /// <summary>The row's value as a fraction, for the effects that scale.</summary>
        public float Factor => row.f_basic_value.X;

        /// <summary>The row's value as a whole number.</summary>
        public int Amount => (int)row.f_basic_value.X;

        public bool Stuns => row.f_effectType is SkillEffectType.Vertigo or SkillEffectType.CantMove;
    }

    extension(BG_SkillEffectGroup step)
    {
        public SkillEffectType EffectType => step.f_Effect?.f_effectType ?? SkillEffectType.NULL;
    }

    extension(BG_Skill card)
    {
        /// <summary>The steps of all the card's levels.</summary>
        public IEnumerable<BG_SkillEffectGroup> AllSteps =>
            (card.f_EffectLevelGroup ?? []).SelectMany(level => level.f_SkillEffectGroup ?? []);

        public List<BG_SkillEffectGroup> StepsAt(int level) =>
            card.f_EffectLevelGroup?.ElementAtOrDefault(level) is { } set
                ? set.f_SkillEffectGroup ?? []
                : throw new InvalidOperationException($"The card {card.f_name} has no level {level}.");

        /// <summary>Whether relics count this as a card that gives buffs of that kind.</summary>
        public bool CountsAsGiving(BuffType kind) =>
            (card.f_EffectLevelGroup ?? []).Any(level =>
                (level.f_Effects ?? []).Has(SkillEffectType.Buff)
                && (level.f_SkillEffectGroup ?? [])
                    .SelectMany(step => step.f_Buffs ?? [])
                    .Any(buff => buff.f_BuffType == kind)
            );
    }

    public static bool Has(this IEnumerable<BG_Effect> rows, SkillEffectType type) =>
        rows.Any(row => row.f_effectType == type);
}
