using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Caps the cost of a card type for the rest of the battle.</summary>
public sealed class ChangeOneTypeCardCostSystem(HandCardService deck) : DeckEffectSystem(ChangeOneTypeCardCost)
{
    protected override InfluenceType? RecordedAs => InfluenceType.DrawCard;

    protected override void ApplyToDeck(EffectRun run) =>
        deck.ChangeCostByType(run.Effect.skillType, run.Effect.DrawValue(), oneRound: false);
}

/// <summary>Adds energy at once or, when the step has no amount, multiplies it.</summary>
public sealed class IncreaseCostEffectSystem(HandCardService deck) : DeckEffectSystem(IncreaseCost)
{
    protected override InfluenceType? RecordedAs => InfluenceType.IncreaseCost;

    protected override void ApplyToDeck(EffectRun run) =>
        deck.IncreaseCost(
            run.Effect switch
            {
                { valueMin: not 0 } => run.Effect.DrawValue(),
                { percentValue: not 0 and var factor } => (int)(factor * deck.cost) - deck.cost,
                _ => 0,
            }
        );
}

/// <summary>Lowers this round's cost of the card being played.</summary>
public sealed class UseAndCostReduceEffectSystem(HandCardService deck) : DeckEffectSystem(UseAndCostReduce)
{
    protected override void ApplyToDeck(EffectRun run)
    {
        if (run.Component.BG_Skill is not null)
            deck.ReducePlayingCardCost(run.Effect.valueMin, isRound: true);
    }
}
