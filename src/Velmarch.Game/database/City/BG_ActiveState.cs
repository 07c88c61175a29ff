/*
 * Describes how one role stands and moves while a BG_HomeBehaviour is active: its action, place,
 * draw layers, animation, facing and delay. Each row belongs to one behaviour, which lists its
 * poses in f_ActiveState, so a behaviour for several roles can hold several rows.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A pose of a role during a home behaviour.</summary>
[Table(
    "4ba50c9042fd9a7a 4f2c0bac24a014ac",
    NameId = "4f5b6452398ecba0 2b1cea38588644a3",
    Owner = typeof(BG_HomeBehaviour),
    OwnerLinkId = "451fed3d70cccff0 c28589e03aaa4b8f"
)]
public sealed partial class BG_ActiveState
{
    [Field("413a3592ddf2698b 35cd70c57513a5b8")]
    public partial ActionType f_RoleAction { get; set; }

    [Field("41973c40c909d631 5be6a31660e06e98")]
    public partial Vector2 f_RolePosition { get; set; }

    [Field("4e867f74e20c664e dfa8f252500a798a")]
    public partial int f_RoleLayer { get; set; }

    [Field("410bf4d6942636bd 6ba25b23a6879e9f")]
    public partial string? f_RoleAnimation { get; set; }

    [Field("44630245ce9aac15 efdc7b786597e78a")]
    public partial int f_AnimationLayer { get; set; }

    /// <summary>
    /// The unset value of this enum is SAttack, since that is 0; NULL is 2 and has to be written
    /// explicitly.
    /// </summary>
    [Field("46cc1a0d05ba0f61 b377f04fcb9a86a9")]
    public partial AttackType f_ActiveNeedRole { get; set; }

    [Field("4c77f073b9ee9a0d db4b3760914841a3")]
    public partial RoleRotation f_Rotation { get; set; }

    [Field("41863ca6e421df85 4910ca4755a237af")]
    public partial float f_ActionDelayTime { get; set; }
}
