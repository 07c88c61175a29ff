/*
 * Tallies one day of a game in a row that BG_AGame lists in f_OneDay. The merchant, the sarge, the
 * doctor and the recluse each have a Has flag beside their counts and costs, which tells a day
 * without them from a day on which nothing was bought. Purchases, event gains and quest gains go
 * to separate fields, so a full count has to add them up.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What was bought, cured and won on one day. "Sarge" is the mercenary and "Recluse" the tutor.</summary>
[Table(
    "4bd514093be2df7c 5694f025e64e80b8",
    NameId = "4d4b6f35806c4c84 3fd06fcfb7413791",
    Owner = typeof(BG_AGame),
    OwnerLinkId = "4d6da5039f42188e 28c3201acc588693"
)]
public sealed partial class BG_OneDay
{
    /// <summary>By the id of the hero's role and of each fighting mate's row.</summary>
    [Field("468e38f10514a8ad f4282a9908433fa1")]
    public partial OrderedDictionary<RowId, int>? f_TeamHP { get; set; }

    [Field("4d273e2f97b0839a 13c613fb2e658c81")]
    public partial int f_Gold { get; set; }

    [Field("43e59981232ceb6f 0299d357f7feb7b4")]
    public partial OrderedDictionary<RowId, int>? f_Skill { get; set; }

    [Field("4a9a9ec867c7ee54 e2b81a2b059ee0b3")]
    public partial bool f_HasMerchant { get; set; }

    [Field("48b2a125f05f3c9a 3c4d04015f9e719a")]
    public partial int f_MerchantRefreshCount { get; set; }

    /// <summary>
    /// There is one number for the whole day, so a writer has to add each payment to keep them all:
    /// 10 and then 20 leave 30, with a refresh count of 2.
    /// </summary>
    [Field("490fd250ab935711 4022f47900ac35bc")]
    public partial int f_MerchantRefreshCost { get; set; }

    [Field("4922cf6347bc9145 5daaa6a67ba55f8e")]
    public partial OrderedDictionary<RowId, int>? f_BuySkill { get; set; }

    [Field("4e4724b1fd38b163 6dc88547346c2184")]
    public partial OrderedDictionary<RowId, int>? f_BuyRelic { get; set; }

    /// <summary>
    /// One figure covers the skills together, so the price of a single skill can't be recovered
    /// once two different ones have been bought.
    /// </summary>
    [Field("422c91b079a698c8 1a30fcf07b9a3384")]
    public partial int f_BuySkillCost { get; set; }

    /// <summary>
    /// Kept apart from skills and refreshes, so the day's spending at the merchant is the sum of
    /// three fields: 50 for skills, 120 for relics and 10 for refreshes make 180.
    /// </summary>
    [Field("42114be8967ad44a 7c9a4c67a41dd2aa")]
    public partial int f_BuyReliclCost { get; set; }

    [Field("495fab52882e77f4 74e92285ed11d9a0")]
    public partial bool f_HasSarge { get; set; }

    [Field("46304080a185b7d4 cd93d00cee991c96")]
    public partial int f_BuySargeCost { get; set; }

    [Field("4a75a8575743fa59 9c00988b19a3d7b9")]
    public partial int f_SargeRefreshCost { get; set; }

    [Field("4bf4dde669e5b7a0 1a72136e445477b7")]
    public partial int f_SargeRefreshCount { get; set; }

    [Field("43439d9e6f0c9f9f ac71c0ae7946a0a5")]
    public partial OrderedDictionary<RowId, int>? f_BuySarge { get; set; }

    [Field("49a8885a2217eae5 397b5b88062f4aa4")]
    public partial bool f_HasDoctor { get; set; }

    [Field("4fac380facc68f46 85a00d4b813a02b0")]
    public partial int f_CureCount { get; set; }

    /// <summary>
    /// An average price needs a check that f_CureCount isn't zero, since integer division by zero
    /// throws.
    /// </summary>
    [Field("4a830bff079f4c99 fd97924b65b4b0a4")]
    public partial int f_CureCost { get; set; }

    [Field("4b570e270d590252 e51ef3c4d036fc87")]
    public partial bool f_HasRecluse { get; set; }

    /// <summary>
    /// Only the number is kept; no field of this row tells which skills were removed.
    /// </summary>
    [Field("4f674f4ab987a927 31e3aa24a426e381")]
    public partial int f_RemoveSkillCount { get; set; }

    [Field("45a1bd16863b3f33 587be93294afdf8f")]
    public partial int f_RemoveSkillCost { get; set; }

    /// <summary>
    /// To count a skill from all three sources, add its values here, in f_BuySkill and in
    /// f_GotSkillByQuest, taking a missing key as 0: 1 + 0 + 2 = 3. The indexer throws on a missing
    /// key, so read with TryGetValue.
    /// </summary>
    [Field("4987d94daf49fbd5 ba5ad212a67ef690")]
    public partial OrderedDictionary<RowId, int>? f_GotSkillByEvent { get; set; }

    [Field("4cdecb35a5013846 65ab7ae0d6403688")]
    public partial OrderedDictionary<RowId, int>? f_GotSkillByQuest { get; set; }

    [Field("4323981711ee18d1 df39b3493e8b3d85")]
    public partial OrderedDictionary<RowId, int>? f_GotMateByEvent { get; set; }

    [Field("4e829bef834a3aeb 99bb3492f14627ab")]
    public partial OrderedDictionary<RowId, int>? f_GotMateByQuest { get; set; }

    /// <summary>
    /// Holds text, whereas f_BuyRelic is keyed by RowId, so matching the two needs a conversion.
    /// Repeated gains stay as separate entries.
    /// </summary>
    [Field("44e80063cbb1af6f 27db9e953c3204b5")]
    public partial List<string>? f_GotRelicByEvent { get; set; }

    [Field("4cf9bf5498f7ca0d 423f89d741ffa789")]
    public partial List<string>? f_GotRelicByQuest { get; set; }
}
