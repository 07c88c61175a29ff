/*
 * Belongs to one level of a talent through BG_TalentGrow.f_SkillReplace, so each level lists its
 * own swaps.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A card that a talent swaps for another in one hero's deck.</summary>
[Table(
    "45a9b20b6306da64 986a090a37a865b1",
    NameId = "4eb9eb9cf86ed320 376c1975aa611db6",
    Owner = typeof(BG_TalentGrow),
    OwnerLinkId = "4945cf50a2c6b5d3 2c4ec70ac175408c"
)]
public sealed partial class BG_SkillReplace
{
    /// <summary>
    /// The card that gives way to f_NewSkill; both references can be null.
    /// </summary>
    [Field("4f5e9640aefd4705 3852828303c9c998")]
    public partial BG_Skill? f_OrginSkill { get; set; }

    [Field("4fcc97f0c77b1555 d92fa9f7dcba1b80")]
    public partial BG_Skill? f_NewSkill { get; set; }

    /// <summary>
    /// Limits the swap to this hero's deck.
    /// </summary>
    [Field("4ba180c95f88680f ffece267c7d26e92")]
    public partial BG_Role? f_Role { get; set; }
}
