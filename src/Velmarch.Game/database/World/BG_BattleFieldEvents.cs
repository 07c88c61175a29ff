namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A battlefield offered in the camp, which can be fought again and again.</summary>
[Table(
    "4e10fcc710e56845 91a7f79e33b566af",
    NameId = "45f908f102f5f07b 7baac675c25e609d",
    Owner = typeof(BG_GameConfig),
    OwnerLinkId = "45b375fa34f62c94 af5fffb8652b1f8c"
)]
public sealed partial class BG_BattleFieldEvents
{
    /// <summary>The first event is the battle.</summary>
    [Field("463766067fd17772 9eebddd586f8d8a4")]
    public partial List<BG_Events>? f_EventField { get; set; }

    /// <summary>Its picture.</summary>
    [Field("43aec8a2265c5566 c590b19030c28b99")]
    public partial Sprite? f_EventFieldUI { get; }

    /// <summary>An entry of the "RandomEventLocalization" string table.</summary>
    [Field("4b56df3295f5c9d5 b0a0bed618e052a7")]
    public partial string? f_EventFieldName { get; set; }

    /// <summary>Its picture in the "Europe" portrait set.</summary>
    [Field("447d7ff1cfae9a3e 7bcc4f04744272bf")]
    public partial Sprite? f_EventFieldEUI { get; }
}
