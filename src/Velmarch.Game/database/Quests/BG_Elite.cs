/*
 * Holds the settings of a rule, owned by BG_QuestGenerate, while the values that belong to one run
 * sit in BG_EliteRefresh.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>An elite refresh rule. Each run starts its own state from it.</summary>
[Table(
    "4ceafb7b7fb2aac9 ea59cd71bd6f04ad",
    NameId = "45920e2aa2a9821a 0383ca85aec67a9c",
    Owner = typeof(BG_QuestGenerate),
    OwnerLinkId = "424504120ef7c686 b63d2fd31d917581"
)]
public sealed partial class BG_Elite
{
    [Field("467f2882f20ae55f 8ec302278762ef85")]
    public partial int f_InitProbability { get; set; }

    /// <summary>
    /// Has no counterpart in BG_EliteRefresh, so the step exists only on the rule.
    /// </summary>
    [Field("4705a425968e7459 e8232c0c36f9a395")]
    public partial int f_StepProbability { get; set; }

    [Field("44a3d70af29bbb0d 5befb7df88398786")]
    public partial int f_CD { get; set; }
}
