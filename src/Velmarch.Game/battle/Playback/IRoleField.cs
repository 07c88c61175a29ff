namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The field as it is being shown, which runs behind the rules by whatever is still queued.</summary>
public interface IRoleField
{
    Entity? Player { get; }

    /// <summary>Null where nobody stands, and for the positions of reserves.</summary>
    RoleUIUnit? UnitAt(int position);

    /// <summary>The point on the ground in the middle of one side.</summary>
    Vector2 MiddleOf(bool enemies);
}
