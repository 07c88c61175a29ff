/*
 * Describes one day of a run in a row owned by BG_SingleRound, which also owns the BG_Everybattle
 * rows. The Now fields hold the state on that day, and the others log what was paid, bought or
 * gained. Many lists hold bare numbers without ids, so their order carries meaning and has to
 * survive any edit.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A day of the finer run record.</summary>
[Table(
    "49dfc636cd941325 173f71f80e4d1da3",
    NameId = "49f32068d00b9a0c 5588d42101830bb0",
    Owner = typeof(BG_SingleRound),
    OwnerLinkId = "4a31425a73c71b1f e954a5d70958a2ac"
)]
public sealed partial class BG_EveryDay
{
    /// <summary>
    /// An entry has no id, so only its position can tie it to a mate.
    /// </summary>
    [Field("47b828b354f847a9 74d5a859f48391a1")]
    public partial List<int>? f_NowMatesHealth { get; set; }

    [Field("476cab2a7591ae86 f36f4805d25beabd")]
    public partial int f_NowMoney { get; set; }

    [Field("4b4b89443704ec19 9e593c9c672ae2ae")]
    public partial int f_NowAchievementPoint { get; set; }

    [Field("427502a1e1f7f69a 24a26a2499ca6aae")]
    public partial List<RowId>? f_NowTakeSkill { get; set; }

    [Field("45f98e45636207a7 7da65d6a8cb06b81")]
    public partial List<RowId>? f_NowGoodFriend { get; set; }

    /// <summary>
    /// Only the index can tie a level to an id in f_NowGoodFriend: with levels 3 and 5, the second
    /// friend is at level 5.
    /// </summary>
    [Field("4d96a08eade4c09a 93915a4e0598d788")]
    public partial List<int>? f_NowGoodFriendLevel { get; set; }

    [Field("4ea9a837e762710e 135d6bfb1e2f8fbd")]
    public partial List<RowId>? f_NowMates { get; set; }

    /// <summary>
    /// Has no ids either, so its order has to follow that of f_NowMates.
    /// </summary>
    [Field("4e2fdc240e03c5bc 0dbf808fd701fd81")]
    public partial List<int>? f_NowMatesRemainingTime { get; set; }

    [Field("4c2e426286ee58ea 64e9ffaf6358a0b7")]
    public partial int f_NowShopLevel { get; set; }

    /// <summary>
    /// A list and not a running total, so the day's spending is the sum of the entries: 10 and 20
    /// make 30.
    /// </summary>
    [Field("489cbb01221de797 3f90c998c9810381")]
    public partial List<int>? f_UpShopCost { get; set; }

    [Field("43ca58da0d7065a9 5748cb0fcebab4bd")]
    public partial List<int>? f_ShopRefreshCost { get; set; }

    /// <summary>
    /// An id can occur only once as a key, so a repeated purchase has to change the existing value;
    /// Add would throw.
    /// </summary>
    [Field("492ba8b79f3a41f4 973639c7fb74d9b9")]
    public partial OrderedDictionary<RowId, int>? f_BuySkill { get; set; }

    /// <summary>
    /// Plain numbers, not references to BG_PlayerDice rows, so an entry doesn't lead back to a die
    /// of the run.
    /// </summary>
    [Field("495a44ce1dbb46c4 a23b1856d5761aa4")]
    public partial List<int>? f_BuyDice { get; set; }

    [Field("40d18072966fc5a7 e63d5f0583a069ab")]
    public partial int f_NowPubLevel { get; set; }

    [Field("4193dda534e3c189 c821964ac6bff881")]
    public partial List<int>? f_UpPubCost { get; set; }

    [Field("4fb60630b2f27f6e 282e243f57a17796")]
    public partial List<int>? f_PubRefreshCost { get; set; }

    [Field("4877e909e6d488ef 050e49348f23dcb4")]
    public partial OrderedDictionary<RowId, int>? f_BuyMates { get; set; }

    [Field("44f74437d5e370c5 abbce7e212e96ca1")]
    public partial List<int>? f_BloodReturn { get; set; }

    [Field("462e30f74cee4360 a72f0b668fca2c8e")]
    public partial int f_NowHomeLevel { get; set; }

    [Field("400f791f0e8c514e c74be456cb0c778f")]
    public partial List<int>? f_ResurrectionRoleCost { get; set; }

    /// <summary>
    /// Keyed by id, unlike f_ResurrectionRoleCost and f_UpRoleCost, so a cost here can be traced to
    /// its role. Repeated renewals of one id share an entry.
    /// </summary>
    [Field("48c96288bf96ecec bf7183e6efe769bd")]
    public partial OrderedDictionary<RowId, int>? f_RenewalRoleCost { get; set; }

    [Field("4342a979916f6b09 faea6390e63acfb0")]
    public partial List<int>? f_UpRoleCost { get; set; }

    [Field("4d6c28bdf346c280 62ac5beb587aea9c")]
    public partial List<int>? f_UpRoleGetDice { get; set; }

    /// <summary>
    /// A list can hold the same id twice, so repeated gains stay visible, whereas f_BuySkill folds
    /// them into one entry.
    /// </summary>
    [Field("4cbb793033ffe447 14e443eec39f389c")]
    public partial List<RowId>? f_EventOutputSkill { get; set; }

    [Field("47793de00944e1df 48b167a51c1b57a0")]
    public partial List<RowId>? f_EventOutputMates { get; set; }

    [Field("41da37efefbb7774 5c46cb67b3e92b95")]
    public partial List<RowId>? f_OutpostOutputMates { get; set; }

    [Field("411eb8d9d66c109e 5f9d05461e73a4aa")]
    public partial List<RowId>? f_OutpostOutputSkill { get; set; }
}
