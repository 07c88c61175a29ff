namespace Quenbrook.Velmarch.Game.Project.Services;

// What the trees of relics may ask about the battle.
public sealed partial class HolyRelicDataService
{
    /// <summary>The services of the battle in progress.</summary>
    /// <exception cref="InvalidOperationException">There is none.</exception>
    public BattleServices InBattle => Battle ?? throw new InvalidOperationException("This relic works only in battle.");

    public int GetHandCardCount() => InBattle.Deck.handCards.Count;

    /// <summary>The partners on the field, without the main role.</summary>
    public int GetMatesCount() => InBattle.Stage.GetPartner().Count(partner => partner.IsOnField);

    /// <summary>The enemies on the field.</summary>
    public int GetEnemyCount() => InBattle.Stage.GetEnemies().Count;

    public List<Entity> GetEntitiesByType(Entity role, ActionTargetType type) =>
        InBattle.Stage.GetEntitiesByType(role, type);

    /// <summary>The type of card that is banned.</summary>
    public SkillType BandSkillType() => InBattle.Deck.BandSkillType;
}
