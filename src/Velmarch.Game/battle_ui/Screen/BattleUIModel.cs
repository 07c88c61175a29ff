namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>What the battle screen shares with the cards of the hand.</summary>
public sealed class BattleUIModel : ModelBase
{
    /// <summary>The card last picked up.</summary>
    public HandCard? NowCardFace { get; set; }

    public BG_Skill? SelectedSkill => NowCardFace?.RuntimeCard.OriginSkill;

    /// <summary>Where the aiming arrow starts, in the world.</summary>
    public Vector2 StartPos { get; set; }

    /// <summary>The roles that the held card may be aimed at.</summary>
    public OrderedDictionary<Node, Entity> CurrentMap { get; set; } = [];

    /// <summary>The player's rounds begun so far.</summary>
    public int RoundCount { get; set; }

    /// <summary>The opening story is over.</summary>
    public bool battleStart { get; set; }

    /// <summary>The battle has been decided, though its last blows may still be showing.</summary>
    public bool IsOver { get; set; }

    /// <summary>The counter's tip that a press has pinned open.</summary>
    public Node? tipsGo { get; set; }
}
