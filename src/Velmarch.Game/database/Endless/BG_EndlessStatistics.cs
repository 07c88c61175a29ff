namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A line of the report that ends an endless run.</summary>
[Table("4784bb74f78914fb 4200b893f1a0dc9c", NameId = "469605c74100fb92 b7b08f1e12c1e8a9")]
public sealed partial class BG_EndlessStatistics
{
    [Field("4edf08cb6f05d5ea dbff8d5fa6a9888a")]
    public partial Sprite? f_Image { get; }

    /// <summary>The picture while the line counts nothing.</summary>
    [Field("434105ddbb643171 02065e4f6a26ecae")]
    public partial Sprite? f_DImage { get; }

    /// <summary>The stem of two "Language" entries: "_V" with a count, "_D" without.</summary>
    [Field("461932c1d529ede0 9af6aba18650bdbf")]
    public partial string? f_LocText { get; set; }

    [Field("44d0d042d3eac161 00ca4994297afeb5")]
    public partial EndStatisticsType f_EndType { get; set; }

    /// <summary>Points for each one counted; for lost mates, the bonus for losing none.</summary>
    [Field("480ce9a38fbb77d7 ac40c6a433e722ac")]
    public partial float f_Score { get; set; }
}
