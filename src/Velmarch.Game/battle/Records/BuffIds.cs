namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>The buffs that the battle's screens know by id.</summary>
public static class BuffIds
{
    public static readonly RowId Frost = RowId.Parse("DdyIhkVdq0SO3VsuaH33Vw");
    public static readonly RowId Dizzy = RowId.Parse("J059FNVS30GHk9pVn0Xm6A");
}
