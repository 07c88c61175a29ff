using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Counts cards of one colour as played this round, toward the partners' skills.</summary>
/// <param name="colour">Null for the type of the card that carries the effect.</param>
public abstract class PointAddSystem(HandCardService deck, SkillEffectType type, SkillType? colour)
    : DeckEffectSystem(type)
{
    protected override bool AlwaysRecords => false;

    protected override void ApplyToDeck(EffectRun run) =>
        deck.AddPoints(colour ?? run.Effect.SelfSkillType, run.Effect.valueMax);
}

/// <summary>Red points stand for attack cards.</summary>
public sealed class RedPointAddSystem(HandCardService deck) : PointAddSystem(deck, RedPointAdd, SkillType.Attack);

/// <summary>Blue points stand for skill cards.</summary>
public sealed class BluePointAddSystem(HandCardService deck) : PointAddSystem(deck, BluePointAdd, SkillType.Skill);

/// <summary>Green points stand for support cards.</summary>
public sealed class GreenPointAddSystem(HandCardService deck) : PointAddSystem(deck, GreenPointAdd, SkillType.Sup);

/// <summary>Yellow points stand for prop cards.</summary>
public sealed class YellowPointAddSystem(HandCardService deck) : PointAddSystem(deck, YellowPointAdd, SkillType.Prop);

/// <summary>Makes a card count more than once.</summary>
public sealed class OneRoundPlayCardNumsAddSystem(HandCardService deck)
    : PointAddSystem(deck, OneRoundPlayCardNumsAdd, colour: null);
