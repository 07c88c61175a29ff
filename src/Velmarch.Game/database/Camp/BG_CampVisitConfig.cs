namespace Quenbrook.Velmarch.Project.Database;

/// <summary>When one kind of visitor comes to the camp.</summary>
[Table("41f4f0130d219afc 540a22c7bf1d3b86", NameId = "4b97867871322ec6 a7dec14eedbe9c85")]
public sealed partial class BG_CampVisitConfig
{
    [Field("47cbd187da31be83 1a75e349658054b3")]
    public partial CampType f_Who { get; set; }

    /// <summary>The first day on which it can come by chance.</summary>
    [Field("4b5b92e5a1f2cbb8 cb312a1e5730c593")]
    public partial int f_FirstLimit { get; set; }

    /// <summary>The chance of a visit, from 0 to 1.</summary>
    [Field("416a44e2f274e6ca ae518cb7167862bc")]
    public partial float f_AppearPro { get; set; }

    /// <summary>Added to the chance after each day that it stays away.</summary>
    [Field("4e4b159624333908 39077beead755685")]
    public partial float f_ProbabilityUp { get; set; }

    /// <summary>Days of rest after a visit.</summary>
    [Field("4d188e4459690ef2 f0128763dc0e13a7")]
    public partial int f_IntervalDay { get; set; }

    /// <summary>True when it always comes on a boss day.</summary>
    [Field("4b9cc8506f7ccbf5 060e9047245cbea0")]
    public partial bool f_AppearByBoss { get; set; }

    /// <summary>Days on which it never comes.</summary>
    [Field("460293e0c98f3dc0 608af19e369ec3ae")]
    public partial List<int>? f_CantLai { get; set; }

    /// <summary>Days on which it always comes.</summary>
    [Field("40bddda1a57279bc 86f8aed405d200ac")]
    public partial List<int>? f_MastLai { get; set; }
}
