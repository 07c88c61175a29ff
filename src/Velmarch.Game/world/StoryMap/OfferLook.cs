using static Quenbrook.Velmarch.Game.Project.UIConst.MapPrefabConst;

namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>How one kind of offer looks on the map, in the task list and on the details panel.</summary>
/// <param name="Marker">The template that hangs over its place.</param>
/// <param name="Tint">Of the light on its place.</param>
/// <param name="Spot">Of the middle of that light, in open country.</param>
public sealed record OfferLook(string Marker, Rgba Tint, Rgba Spot)
{
    private const string MainQuest = "zhuxianrenwu";

    private static readonly OfferLook Low = new("", Rgba.Parse("#f7d933"), Rgba.Parse("#daebff"))
    {
        KindText = MainQuest,
        TaskButton = MainLowTaskButton,
        Title = "MainLowTaskDetailTitle",
        Light = "map_mainline_light_03",
    };

    private static readonly OfferLook Middle = new("", Rgba.Parse("#fd7b1b"), Rgba.Parse("#ffdcbf"))
    {
        KindText = MainQuest,
        TaskButton = MainMiddleTaskButton,
        Title = "MainMiddleTaskDetailTitle",
        Light = "map_mainline_light_02",
    };

    private static readonly OfferLook High = new("", Rgba.Parse("#fd1e20"), Rgba.Parse("#ff8c8c"))
    {
        KindText = MainQuest,
        TaskButton = MainHighTaskButton,
        Title = "MainHighTaskDetailTitle",
        Light = "map_mainline_light_01",
    };

    public static OfferLook Side { get; } =
        new("cont-TaskIndicatorBranch", Rgba.Parse("#007eff"), Rgba.Parse("#dbffd1"))
        {
            KindText = "zhixianrenwu",
            TaskButton = UIConst.MapPrefabConst.BranchTaskButton,
            Title = "BranchTaskDetailTitle",
            Light = "map_branchline_light",
        };

    private static readonly OfferLook Random = new(
        "cont-TaskIndicatorRandom",
        Rgba.Parse("#9538fe"),
        Rgba.Parse("#d7d1fe")
    )
    {
        KindText = "suijirenwu",
        TaskButton = UIConst.MapPrefabConst.RandomTaskButton,
        Title = "RandomTaskDetailTitle",
        Light = "map_random_light",
    };

    /// <summary>The camp is marked like an offer, but has no task button and no panel.</summary>
    public static OfferLook Camp { get; } = new("cont-TaskIndicatorCamp", Rgba.Parse("#ddd0a0"), Rgba.White);

    public string TaskButton { get; private init; } = "";

    /// <summary>The key of the text that names the kind.</summary>
    public string KindText { get; private init; } = "";

    /// <summary>The key of the text on a quest's title; an event's title keeps its own.</summary>
    public string? RankText { get; private init; }

    /// <summary>The panel's node that is this kind's title.</summary>
    public string Title { get; private init; } = "";

    /// <summary>The panel's node that lights the picture in this kind's colour.</summary>
    public string Light { get; private init; } = "";

    /// <summary>Every look that an offer on the story map can take, the camp's among them.</summary>
    public static IEnumerable<OfferLook> Each => Enum.GetValues<Difficulty>().Select(Of).Concat([Side, Random, Camp]);

    public static OfferLook Of(BG_Events offered) => offered.f_IsSide ? Side : Random;

    public static OfferLook InFreeMode(BG_Events offered) =>
        offered.f_EventType switch
        {
            EventType.TimeEvent => Low with
            {
                TaskButton = MainMiddleTaskButton,
                RankText = $"{MainQuest}{CommonService.GetRandomLevelStar(offered)}",
            },
            EventType.FriendEvent => Side,
            _ => Random,
        };

    public static OfferLook Of(Difficulty rank)
    {
        var stars = (int)rank + 1;
        var look = rank switch
        {
            Difficulty.Boss => High,
            Difficulty.Elite => Middle,
            _ => Low,
        };
        return look with { Marker = $"cont-TaskIndicatorMain_{stars}", RankText = $"{MainQuest}{stars}" };
    }
}
