namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What beating an enemy group drops. Probabilities are percentages.</summary>
[Table(
    "4e864f30eb4ac9a6 ddc71b2daef71387",
    NameId = "49a38dbafa295922 7d5eeea16d22ada7",
    Owner = typeof(BG_EnemyGroup),
    OwnerLinkId = "4475fc6b070e59dc 5fa8cb6724c0688d"
)]
public sealed partial class BG_QuestAwards
{
    /// <summary>The least and the most gold.</summary>
    [Field("4cce36bd76d29e5d d997e95e91eafba3")]
    public partial Vector2 f_Money { get; set; }

    /// <summary>Given only when there is no gold.</summary>
    [Field("46aa3161565d2572 d0922caee746e496")]
    public partial int f_Wood { get; set; }

    /// <summary>Given only when there is neither gold nor wood.</summary>
    [Field("4664e8d7012efaf3 ac892a7ab85301a7")]
    public partial int f_Iron { get; set; }

    [Field("4afdf97e230cfd0d 423639d481e5b285")]
    public partial OrderedDictionary<Camp, int>? f_AwardForce { get; set; }

    [Field("4285773fc6d6866c 62c2a12a95252499")]
    public partial GameDifficulty f_Difficulty { get; set; }

    /// <summary>Gold for passing up the cards or the relics.</summary>
    [Field("4668b2115514d453 fbb2ad83474339a0")]
    public partial int f_SwapMoney { get; set; }

    [Field("46268b8a0709dcd0 66b2926a7c8b6798")]
    public partial int f_MateDropProbability { get; set; }

    [Field("47d7df99a3e91f37 f4d7a57b26b16d85")]
    public partial List<BG_MateQualityWeight>? f_MateQualityWeight { get; }

    [Field("451d3cd66a54902f 3a144613fc8056ad")]
    public partial List<BG_Role>? f_AllMate { get; set; }

    [Field("41006cfa48f234a7 3aa443abf75c7f89")]
    public partial int f_CardDropProbability { get; set; }

    [Field("4788da0d3180a245 450c4469ffb12da2")]
    public partial List<BG_CardQualityWeight>? f_CardQualityWeight { get; }

    [Field("4fee260511a881d2 0a504f386b5413b5")]
    public partial List<BG_Skill>? f_AllCard { get; set; }

    [Field("444b308634a192fd 06d20da4d2d6149c")]
    public partial int f_HolyRelicDropProbability { get; set; }

    [Field("402cbe1f40967784 a8bd9b4c03a9feb0")]
    public partial List<BG_HolyRelicQualityWeight>? f_HolyRelicQualityWeight { get; }

    [Field("4441031141991c5c b21e71e646d84690")]
    public partial List<BG_HolyRelic>? f_AllHolyRelic { get; set; }

    [Field("4d830958ffe3cd08 2357bad2bc267abd")]
    public partial int f_PropDropProbability { get; set; }

    [Field("46460a681add1e2c 69c6a27cf5da5d9e")]
    public partial List<BG_PropWeight>? f_PropWeight { get; }

    [Field("4f7e47525dee5258 3a49816d29f89d8e")]
    public partial List<BG_RPGProp>? f_AllProps { get; set; }

    /// <summary>Up to three cards offered instead of the draw when a trial is first won.</summary>
    [Field("4cb0abdd2bc6d0da 96513c0af9cf319a")]
    public partial List<BG_Skill>? f_SpecialAwards { get; set; }

    [Field("45ff8903b9ea7940 41108b3844847a96")]
    public partial Vector2 f_Medal { get; set; }
}
