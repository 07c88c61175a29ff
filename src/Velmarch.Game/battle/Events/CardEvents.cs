namespace Quenbrook.Velmarch.Game.Battlefield.Events;

/// <summary>Something happened to cards of the hand.</summary>
public sealed record CardAction(CardActionType ActionType)
{
    public List<RuntimeCard> SkillList { get; init; } = [];

    /// <summary>The hand serial numbers of the cards concerned.</summary>
    public List<int> SkillIndex { get; init; } = [];

    public int Index { get; init; }

    public bool IsPlay { get; init; }
}

public enum CardActionType
{
    Draw = 1,
    Dis,
    Consume,
    RoundStart,
    GetCard,
}

/// <summary>Something happened that partners count toward their combos.</summary>
public sealed record ComboCountAdd(ComboType comboType, int count = 1);

/// <summary>A partner's combo counter changed.</summary>
public sealed record AddComboCountEvents(Entity entity, ComboType comboType);

/// <summary>The player took a consumable into the hand.</summary>
public sealed record BattleConsumeCard(BG_Skill bgSkill);

/// <summary>The costs of cards changed.</summary>
public sealed record UpDataSkillCost;

/// <summary>The selected card entered the play area.</summary>
public sealed record UsedSkillEvents(BG_Skill Skill);

/// <summary>A card of this type is being aimed.</summary>
public sealed record ChooseCardEvent(SkillType Type);

/// <summary>The aiming was called off.</summary>
public sealed record CancelCardEvent;

/// <summary>The play of a card has ended.</summary>
public sealed record SkillEndEvents;

/// <summary>Previews what a card would do to the HP of the role at a position.</summary>
public sealed record PreDamageAndCuring(BG_Skill? skill, Entity proactiveRole, int position);

/// <summary>Removes the previewed change of HP.</summary>
public sealed record RemovePreHp;
