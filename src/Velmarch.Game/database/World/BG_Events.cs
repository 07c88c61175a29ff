namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Something that can turn up on the map and lead into a story.</summary>
[Table("4279c116f27a269b a9b8620f6107f4af", NameId = "412db2837449f377 5c3940151c96d195")]
public sealed partial class BG_Events
{
    [Field("464aeda9d65b0e7f 7d09aa7e1aae5788")]
    public partial int f_ID { get; set; }

    /// <summary>The mate that a free-mode event is about.</summary>
    [Field("42ab347f8fd36ee9 223635d337c8239d")]
    public partial BG_Role? f_ShowRole { get; set; }

    /// <summary>Alternatives, of which any one is enough.</summary>
    [Field("49c2622a1c238913 16fc817ecab43781")]
    public partial List<BG_EventCondition>? f_EventCondition { get; }

    /// <summary>Free mode; the first row counts.</summary>
    [Field("444624c25c83a3fe 755114099d4509a5")]
    public partial List<BG_UnlockEventCondition>? f_UnlockEventCondition { get; }

    [Field("45a6e902498c10bf fb8790c4ac6c5891")]
    public partial bool f_FreeMode { get; set; }

    [Field("457ea20fffe4b515 0f7a37211ba1c9bd")]
    public partial EventType f_EventType { get; set; }

    [Field("4d023fcba8e84ea9 3da137fe5b9a8da8")]
    public partial BG_EventsGroup? f_EventsGroup { get; set; }

    /// <summary>True when the player can't give the event up.</summary>
    [Field("4e095df7ddb1e040 59baadcd2ef7ab9a")]
    public partial bool f_CanNotClosed { get; set; }

    /// <summary>Free-mode events that open when this one is done.</summary>
    [Field("442db44d9b436516 0226d20ff13505a8")]
    public partial List<BG_Events>? f_NextEvents { get; set; }

    [Field("4508f7a9040887a1 5784f7e860b3b19d")]
    public partial EventPriority f_Priority { get; set; }

    [Field("48b12ebfe36a1b6d f04a11c00babc393")]
    public partial string? f_Conversation { get; set; }

    /// <summary>The chance of being drawn, in percent.</summary>
    [Field("44fe686a9285645d cbccfd4c6770239d")]
    public partial int f_Weight { get; set; }

    [Field("46480be36b809092 b3670bb92ded909c")]
    public partial BG_Story? f_Story { get; set; }

    /// <summary>Where it can appear in free mode.</summary>
    [Field("4a0d851628c2e036 c51d849d9117d881")]
    public partial List<BG_RPGMap>? f_RPGMaps { get; set; }

    /// <summary>Where it can appear in the campaign; null for near the camp.</summary>
    [Field("430f258490a71a07 56c9345e77fe2c83")]
    public partial List<BG_Map>? f_Maps { get; set; }

    [Field("4adbd6bb57ab2c29 00e3e827ac1023a5")]
    public partial Sprite? f_ConversationImg { get; }

    [Field("4399af9b35f6dc51 21b5aaa7ef1a7582")]
    public partial List<BG_Role>? f_Enemys { get; set; }

    /// <summary>The rewards announced. The story gives the real ones.</summary>
    [Field("49e620b9c3c41a74 875fbe2f383428be")]
    public partial List<QuestAwardType>? f_AwardType { get; set; }

    /// <summary>True for a mate's side story, false for a random event.</summary>
    [Field("4bc2bdfe6473bdd7 46b62e24057cd7b8")]
    public partial bool f_IsSide { get; set; }

    /// <summary>True when it can come again after it is done.</summary>
    [Field("4d9d553562d2b9a8 3c5d9be0cbec0596")]
    public partial bool f_CanReappaer { get; set; }

    [Field("47048c99c9d97a61 edd8e8ee471ae8ba")]
    public partial MyLocalizationString? f_EventName { get; set; }

    [Field("47892f680cf6cc1b ea334d5a9eeb398b")]
    public partial MyLocalizationString? f_EventDesc { get; set; }

    /// <summary>Near the camp, true picks a settlement and false open land.</summary>
    [Field("4cf64c92d287c644 a808dc460d9227b0")]
    public partial bool f_InCity { get; set; }

    [Field("4ccbe497330d440f 9af44515b58fd283")]
    public partial bool f_IsTrial { get; set; }

    /// <summary>The day on which a side story is offered without a roll.</summary>
    [Field("474ad78eb74bd119 fe98fe7030f10f92", ContentDefault = -1)]
    public partial int f_LastTime { get; set; }
}
