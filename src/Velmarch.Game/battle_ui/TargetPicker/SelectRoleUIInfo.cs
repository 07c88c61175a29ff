namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>What the target picker is asked.</summary>
/// <param name="OptionalNumber">How many may be chosen.</param>
/// <param name="IsFixedNumber">Exactly that many must be.</param>
/// <param name="IsAll">All are chosen already, and the player only confirms.</param>
public readonly record struct SelectRoleUIInfo(
    List<Entity> Roles,
    int OptionalNumber,
    UltimateType UltimateType,
    bool IsFixedNumber = false,
    bool IsAll = false
)
{
    /// <summary>The picker has no cancel, so it must not be opened with a question that has no answer.</summary>
    public bool CanBeAnswered => Roles.Count >= (IsFixedNumber ? OptionalNumber : 1);

    public bool IsAnsweredBy(int chosen) => IsAll || (IsFixedNumber ? chosen == OptionalNumber : chosen > 0);
}
