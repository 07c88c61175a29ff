namespace Quenbrook.Velmarch.Game.Battlefield.Trees;

/// <summary>Draws cards.</summary>
public sealed class DrawCardAction : CommonAction
{
    public int Number { get; set; }

    /// <summary>Draws only while the round's allowance, which all such relics share, is not used up.</summary>
    public bool IsOnLock { get; set; }

    protected override void Act()
    {
        if (!IsOnLock)
        {
            Relics.DrawCardAction(Number);
        }
        else if (Relics.RoundDrawCard > 0)
        {
            Relics.DrawCardAction(Number);
            Relics.RoundDrawCard -= Number;
        }

        CountUse();
    }
}

/// <summary>Gives energy.</summary>
public sealed class IncreaseCostAction : CommonAction
{
    public int Value { get; set; }

    protected override void Act()
    {
        Relics.IncreaseCost(Value);
        CountUse();
    }
}

/// <summary>For the rest of the battle, unspent energy is kept.</summary>
public sealed class RetainCostAction : CommonAction
{
    protected override void Act()
    {
        Relics.IsRetainCost = true;
        CountUse();
    }
}

/// <summary>Adds <c>cost</c> to this round's cost of <c>num</c> random kinds of card.</summary>
public sealed class CardsCostAdjust : CommonAction
{
    public int num { get; set; }

    public int cost { get; set; }

    protected override void Act() => Relics.CardsCostAdjust(num, cost);
}

/// <summary>Limits how many cards may be played in a round.</summary>
public sealed class SetPlayCardLimit : CommonAction
{
    public int Limit { get; set; }

    protected override void Act() => Relics.SetPlayCardLimit(Limit);
}

/// <summary>Bans the next card type in turn: skills, then support, then attacks.</summary>
public sealed class BandSkillType : CommonAction
{
    /// <summary>The type that this run has banned. What a tree's file writes here does not count.</summary>
    public SkillType Type { get; set; }

    protected override void Act()
    {
        Type = Relics.BandSkillType() switch
        {
            SkillType.NULL or SkillType.Attack => SkillType.Skill,
            SkillType.Skill => SkillType.Sup,
            _ => SkillType.Attack,
        };
        Relics.BandSkillType(Type);
    }
}
