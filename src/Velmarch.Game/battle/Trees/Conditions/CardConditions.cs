namespace Quenbrook.Velmarch.Game.Battlefield.Trees;

/// <summary>The card being played is of this type.</summary>
public sealed class PlayCardType : EcsCondition
{
    public SkillType type { get; set; }

    protected override bool Holds() => Deck.playingCard?.OriginSkill.f_SkillType == type;
}

/// <summary>The card being played is the first of the round.</summary>
public sealed class IsFirstPlayCard : EcsCondition
{
    protected override bool Holds() => Deck.PlayRecord.Count == 1;
}

/// <summary>The hand holds exactly this many cards.</summary>
public sealed class HandCardCount : EcsCondition
{
    public int Count { get; set; }

    protected override bool Holds() => HolyRelicDataService.GetHandCardCount() == Count;
}

/// <summary>The hand holds no card of another type.</summary>
public sealed class IsAllOneTypeCard : EcsCondition
{
    public SkillType type { get; set; }

    protected override bool Holds() => Deck.IsAllOneTypeCard(type);
}

/// <summary>The hand holds no card of this type.</summary>
public sealed class HasnotOneTypeCard : EcsCondition
{
    public SkillType type { get; set; }

    protected override bool Holds() => Deck.HasNotOneTypeCard(type);
}

/// <summary>The top card of the draw pile is of this type.</summary>
public sealed class CardTopIsOneType : EcsCondition
{
    public SkillType type { get; set; }

    protected override bool Holds() => Deck.GetTopCards(1) is [var top] && top.f_SkillType == type;
}

/// <summary>Exactly this much energy is left.</summary>
public sealed class CurCostValue : EcsCondition
{
    public int value { get; set; }

    protected override bool Holds() => Deck.cost == value;
}
