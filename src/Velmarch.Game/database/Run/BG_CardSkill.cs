namespace Quenbrook.Velmarch.Project.Database;

/// <summary>One copy of a card in the deck.</summary>
[Table(
    "4397e3a1d979a3e1 80e4d36cc0077685",
    NameId = "4138017031c9ed52 d20b7bbfa8acc8a0",
    Owner = typeof(BG_BasicData),
    OwnerLinkId = "494dc69050059fee 13c8d5b9f2ce4aa5"
)]
public sealed partial class BG_CardSkill
{
    [Field("41337f63e13f7a4c e3da0f4822901bb0")]
    public partial BG_Skill? f_Skill { get; set; }

    /// <summary>The deck groups that hold it, a decimal digit each; the units are group 0.</summary>
    [Field("4b65039710f4b472 4c7d1f491b57b4b6")]
    public partial int f_GroupFlag { get; set; }
}
