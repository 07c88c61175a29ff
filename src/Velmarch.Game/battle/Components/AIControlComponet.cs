namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>The card sequences of a role that acts by itself, and how far it is through the current one.</summary>
public sealed class AIControlComponet : IComponent
{
    public const int NoGroup = -1;

    public NpcTypes NpcType { get; init; }

    public List<ActionGroup> SkillGroup { get; init; } = [];

    /// <summary>The chosen entry of <see cref="SkillGroup"/>.</summary>
    public int CurIndex { get; set; } = NoGroup;

    /// <summary>The place of the next card in the chosen sequence.</summary>
    public int CurConfigLines { get; set; }

    public BG_Skill? NextCard => SkillGroup.ElementAtOrDefault(CurIndex)?.Cards.ElementAtOrDefault(CurConfigLines);
}

/// <summary>A sequence of cards, and the weight with which it is drawn.</summary>
public sealed record ActionGroup(int Weight, IReadOnlyList<BG_Skill> Cards);
