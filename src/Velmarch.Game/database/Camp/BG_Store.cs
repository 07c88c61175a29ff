/*
 * Holds a store's terms and the goods it can draw on. Plain prices and counts sit in the row
 * itself, while the quality weights and the lists for each difficulty are child rows that name
 * BG_Store as their owner. Cards and relics have separate lists and separate quality weights, and
 * f_TypeWeight sets one kind against the other. The current offers are kept apart, as id texts in
 * BG_StoreData.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A level of the store, or a story merchant. Runs start at row 0.</summary>
[Table("4d66b54e977f5e5d 0dcbecc9b46b8082", NameId = "4121b9c69f873e0b b04d898e728c9494")]
public sealed partial class BG_Store
{
    [Field("40d6be4f23b74112 2f8160f5ba29c594")]
    public partial int f_Level { get; set; }

    /// <summary>
    /// Carries no difficulty, unlike the card lists in f_AllSkill.
    /// </summary>
    [Field("4c284e078b4afbe2 5bfcec3ee3c6d4a4")]
    public partial List<BG_Skill>? f_Skill { get; set; }

    /// <summary>The number of goods on offer.</summary>
    [Field("423c0ca76a888e5a 6797e8a443b9bc8c")]
    public partial int f_AddCount { get; set; }

    [Field("4ecbbf314345941c b3729ce1d35081be")]
    public partial int f_LevelUpPrice { get; set; }

    /// <summary>
    /// One price for the row, whereas BG_Pub lists its refresh price for each difficulty.
    /// </summary>
    [Field("4d776d69669b7696 b3b050c5d27eb79c")]
    public partial int f_RefreshPrice { get; set; }

    [Field("44c75bb4db1983e2 7406d4fea0495ea4")]
    public partial List<BG_SkillQualityWeight>? f_SkillQualityWeight { get; }

    [Field("454cda372b717d86 f42ff6583e630e96")]
    public partial List<BG_DiscountWeight>? f_DiscountWeight { get; }

    /// <summary>Cards against relics.</summary>
    [Field("41a8c7d08242107e 7bd7d3bee0872ab5")]
    public partial List<BG_TypeWeight>? f_TypeWeight { get; }

    [Field("45b0361ef7e36abd fff5947dded09682")]
    public partial List<BG_PropTypeWeight>? f_PropTypeWeight { get; }

    [Field("4ae6acc1b1f3be82 3824f4e3e54ca68b")]
    public partial List<BG_AllSkill>? f_AllSkill { get; }

    /// <summary>
    /// These rows can also name a role, which the card rows in f_AllSkill cannot.
    /// </summary>
    [Field("48268e68a81e1a53 01de48d3e0da67b7")]
    public partial List<BG_AllHolyRelic>? f_AllHolyRelic { get; }

    /// <summary>
    /// Uses the same NpcQuality scale as the card weights and the pub's BG_MateQuality.
    /// </summary>
    [Field("4d07ce6d834b1669 752cfd81d955a2a8")]
    public partial List<BG_RelicQualityWeight>? f_RelicQualityWeight { get; }

    /// <summary>True when everything is on sale.</summary>
    [Field("4479def5323ac0c5 e8c1b0fb6f805eb7")]
    public partial bool f_IsDiscount { get; set; }

    /// <summary>The share of the price paid on sale.</summary>
    [Field("4b8c700b34cf8f9e f53be08abd50d99e", ContentDefault = 1f)]
    public partial float f_Discount { get; set; }

    [Field("48c4994e5c2a7dea 7244b85a2ed79f81")]
    public partial List<BG_AllProp>? f_AllProp { get; }
}
