using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>An effect on the player's cards or energy. It acts once for each target, usually just the caster.</summary>
public abstract class DeckEffectSystem(params SkillEffectType[] accepted) : TargetedEffectSystem(accepted)
{
    /// <summary>What the record is marked as; null leaves it as it is.</summary>
    protected virtual InfluenceType? RecordedAs => null;

    protected sealed override void Apply(EffectRun run, Entity target)
    {
        if (AlwaysRecords)
            run.Touch(target, RecordedAs);
        ApplyToDeck(run);
    }

    protected abstract void ApplyToDeck(EffectRun run);
}

/// <summary>Only notes how many cards are due. Whoever receives the record draws them, after the hits have been shown.</summary>
public sealed class DrawCardEffectSystem()
    : DeckEffectSystem(DrawCard, DrawAndChangeSkill, DrawAndChangeAtk, DrawAndChangeAll)
{
    protected override void ApplyToDeck(EffectRun run)
    {
        run.Chain.Value = run.Effect.DrawValue();
        run.Chain.Type = run.Type switch
        {
            DrawAndChangeSkill => InfluenceType.DrawAndChangeSkill,
            DrawAndChangeAtk => InfluenceType.DrawAndChangeAtk,
            DrawAndChangeAll => InfluenceType.DrawAndChangeAll,
            _ => InfluenceType.DrawCard,
        };
    }
}

/// <summary>Discards cards at random.</summary>
public sealed class DisCardEffectSystem(HandCardService deck) : DeckEffectSystem(DisCard)
{
    protected override InfluenceType? RecordedAs => InfluenceType.DisCard;

    protected override void ApplyToDeck(EffectRun run) => deck.DisCardByNum(run.Effect.DrawValue());
}

/// <summary>Discards every card of a type, or of every other type.</summary>
public sealed class ConsumeHandCardByTypeSystem(HandCardService deck)
    : DeckEffectSystem(ConsumeOneTypeHandCard, ConsumeNotOneTypeHandCard)
{
    protected override InfluenceType? RecordedAs => InfluenceType.DisCard;

    protected override void ApplyToDeck(EffectRun run) =>
        deck.DisOneTypeAllHandCards(run.Effect.skillType, isNot: run.Type == ConsumeNotOneTypeHandCard);
}

/// <summary>Plays cards from the top of the draw pile. The deck counts each as drawn.</summary>
public sealed class PlayTopCardSystem(HandCardService deck) : DeckEffectSystem(DrawAndPlayCard)
{
    protected override void ApplyToDeck(EffectRun run)
    {
        for (var left = run.Effect.DrawValue(); left > 0; left--)
            deck.PlayTopCard();
    }
}

/// <summary>Fixes the size of every draw until the buff that brought the limit runs out.</summary>
public sealed class DrawLimiteEffectSystem(HandCardService deck) : DeckEffectSystem(DrawLimite)
{
    protected override bool AlwaysRecords => false;

    protected override void ApplyToDeck(EffectRun run) => deck.SetDrawLimitInfo(true, run.Effect.valueMin);
}

/// <summary>Lets the player copy a card of the hand.</summary>
public sealed class CopyCardSystem(HandCardService deck) : DeckEffectSystem(CopyCard)
{
    protected override void ApplyToDeck(EffectRun run) => deck.ChooseAndCopyCard(1);
}

/// <summary>Changes no card; it only lists its targets and draws its amount.</summary>
public sealed class ConsumeHandCardSystem(HandCardService deck) : DeckEffectSystem(ConsumeHandCard)
{
    protected override void ApplyToDeck(EffectRun run) => deck.ConsumeHandCard(run.Effect.DrawValue());
}

/// <summary>Changes no card; it only lists its targets.</summary>
public sealed class ConsumeOneTypeCardOnPlayedSystem(HandCardService deck)
    : TargetedEffectSystem(ConsumeOneTypeCardOnPlayed)
{
    protected override void Apply(EffectRun run, Entity target)
    {
        run.Touch(target);
        deck.ConsumeOneTypeCardOnPlayed(run.Effect.skillType);
    }
}

/// <summary>Shuffles the discard pile back into the draw pile.</summary>
public sealed class ReShuffleDrawSystem(HandCardService deck) : DeckEffectSystem(ReShuffleDraw)
{
    protected override void ApplyToDeck(EffectRun run) => deck.ReShuffleDrawCards();
}

/// <summary>Gives one of each listed card.</summary>
public sealed class GetCardBySkillEffectSystem(HandCardService deck) : DeckEffectSystem(GetCardBySkill)
{
    protected override void ApplyToDeck(EffectRun run)
    {
        foreach (var skill in run.Effect.bG_Skills)
            deck.GetCard(skill, 1);
    }
}

/// <summary>Gives copies of random cards of a type.</summary>
public sealed class GetCardBySkillTypeEffectSystem(HandCardService deck) : DeckEffectSystem(GetCardBySkillType)
{
    protected override void ApplyToDeck(EffectRun run) => deck.GetCard(run.Effect.valueMin, run.Effect.skillType);
}

/// <summary>Gives random cards of the list, repeats allowed.</summary>
public sealed class GetCardBySkillPoolRandomEffectSystem(HandCardService deck)
    : DeckEffectSystem(GetCardBySkillPoolRandom)
{
    protected override void ApplyToDeck(EffectRun run)
    {
        var pool = run.Effect.bG_Skills;
        for (var i = 0; i < run.Effect.valueMin && pool.Count > 0; i++)
            deck.GetCard(pool[RandomService.GetRandomByType(RandomType.Skill, 0, pool.Count)], 1);
    }
}
