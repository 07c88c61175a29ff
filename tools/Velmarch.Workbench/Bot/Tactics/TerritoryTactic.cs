/*
 * A visit fills a queue with four chores, and each later call on the territory screen takes out
 * one, until the queue is empty and the screen is left. Hiring and research only open another
 * screen: PubTactic carries on in the pub, and Study handles the research screen before the queue
 * is looked at again. FreeMapTactic asks IsDue to decide when to come here.
 */
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Makes the round of the territory every few days: the tavern, research, a new building and an upgrade.</summary>
public sealed class TerritoryTactic : ITactic
{
    private const string Territory = UIConst.UIName.TerritoryUI;
    private const string Research = UIConst.UIName.CityBuildTechUI;
    private const int DaysBetweenVisits = 8;
    private const int GoldForAMate = 90;

    private readonly Queue<Action<BotRun>> _chores = [];
    /// <summary>
    /// Holds the raw date in ticks, not days: IsDue divides it by the ticks in a day, while
    /// HasJustVisited compares it exactly.
    /// </summary>
    private int? _visitedOn;

    public Urgency Urgency => Urgency.Screen;

    /// <summary>
    /// True before the first visit. After one on day 12, the next is due from day 20.
    /// </summary>
    public bool IsDue =>
        _visitedOn is not { } date || Today >= date / CommonService.FreedomTicksPerDay + DaysBetweenVisits;

    /// <summary>The token has not moved since.</summary>
    public bool HasJustVisited => _visitedOn == CommonService.BasicData.f_Date;

    private static int Today => CommonService.GetPlayerCurDay();

    private static CityBuildService City => VelmarchGame.Get<CityBuildService>();

    /// <summary>
    /// Read from the screen on each access, so it shows the plots as they now stand. It may be used
    /// only while the territory screen is present.
    /// </summary>
    private static List<CityBuildEntity> Plots => [.. NodeQuery.First(Territory)!.FindAll<CityBuildEntity>()];

    public bool TryAct(BotRun run)
    {
        if (run.Driver.Sees(Research))
            return Study(run);
        if (
            run.TryClick($"{Territory}/BuildConfirm/Cancel")
            || run.TryClick($"{Territory}/CancelBtn")
            || run.TryClick($"{Territory}/BtnReturn")
        )
            return true;
        if (!run.Driver.CanClick($"{Territory}/ExitBtn"))
            return false;

        // The date serves as the mark of a visit: while it stands still the queue is not filled
        // again, so an empty queue means the round is done.
        if (!HasJustVisited)
        {
            _visitedOn = CommonService.BasicData.f_Date;
            foreach (var chore in (Action<BotRun>[])[Hire, OpenResearch, Build, Upgrade])
                _chores.Enqueue(chore);
        }

        if (!_chores.TryDequeue(out var next))
            return run.TryClick($"{Territory}/ExitBtn");
        // A chore has left the queue before it runs, and the turn counts as used even if it found
        // nothing to do. What cannot be paid for is thus dropped until the next visit, not
        // retried.
        next(run);
        return true;
    }

    private static bool CanPay(int coin, int wood, int iron, int gems) =>
        CommonService.BasicData is var run
        && run.f_Money >= coin
        && run.f_Wood >= wood
        && run.f_Iron >= iron
        && run.f_Gems >= gems;

    /// <summary>
    /// A level without a configuration counts as one that cannot be paid for.
    /// </summary>
    private static bool CanPay(CityBuildType type, int level) =>
        City.GetBuildInfoConfig(type, level) is { } step
        && CanPay(step.f_CostCoin, step.f_CostWood, step.f_CostIron, step.f_CostGem);

    /// <summary>
    /// Only enters the tavern, and only with 90 gold or more, so that a poor band is spared a
    /// pointless trip.
    /// </summary>
    private static void Hire(BotRun run)
    {
        if (PubTactic.WantsMate && CommonService.BasicData.f_Money >= GoldForAMate)
            run.Driver.Click(Plots.First(plot => plot.BuildType == CityBuildType.Tavern).Node)
                .Click("BuildSelect/Enter");
    }

    private static void OpenResearch(BotRun run) => run.Driver.Click($"{Territory}/ResearchBtn");

    /// <summary>Begins the least advanced research that it can pay for.</summary>
    private static bool Study(BotRun run)
    {
        // One research under way rules out every entry, which leaves nothing wanted and closes the
        // screen.
        var isBusy = City.GetBuildTechInfos().Exists(research => research.f_ResearchTime > 0);
        var wanted = run
            .Driver.Get(Research)
            .FindAll<CityBuildTechEntity>()
            .Where(entry =>
                !isBusy
                && entry.CanBeResearched
                && City.GetBuildTechConfig(entry.buildType, entry.techLevel) is { } tech
                && CanPay(tech.f_CostCoin, tech.f_CostWood, tech.f_CostIron, tech.f_CostGem)
            )
            .MinBy(entry => entry.techLevel);
        return wanted is null
            ? run.TryClick("StatusUI/ExitButton")
            : run.TryClick(wanted.UpButton.Node) || run.TryClick(wanted.Node);
    }

    /// <summary>
    /// Needs both a kind of building that can be paid for and an empty plot. Both are settled
    /// before the build list is opened, so the list never opens for nothing.
    /// </summary>
    private static void Build(BotRun run)
    {
        var entry = run
            .Driver.Get(Territory)
            .FindAll<CityBuildInfoEntity>()
            .FirstOrDefault(kind =>
                kind.HasRoom && kind.BuildType != CityBuildType.Main && CanPay(kind.BuildType, level: 1)
            );
        if (entry is null || Plots.Find(plot => plot.IsEmpty) is not { } free)
            return;

        run.Driver.Click($"{Territory}/BuildBtn").Wait(ScreenShortcuts.SettlingTime);
        // The entry may lie outside the visible part of the list. For a list 600 wide and an entry
        // to the right of its centre, sweep is 200, so the drag runs from 200 right of the centre
        // to 200 left of it and draws the entry in; for an entry on the left the sign turns it
        // round.
        if (Aim.At(entry.Node) is null)
        {
            var list = run.Driver.Get($"{Territory}/Scroll View").ScreenRect();
            var sweep = new Vector2(list.Size.X / 3 * MathF.Sign(entry.Node.WorldPosition.X - list.Center.X), 0);
            run.Driver.Drag(list.Center + sweep, list.Center - sweep).Wait(1);
        }
        run.Driver.Click(entry.Node).Click(free.Node).Click("BuildConfirm/Confirm");
    }

    /// <summary>
    /// Takes the first plot that is built on, below its level limit, within the means and within
    /// reach of a click. The last test matters because the clicks below aim at the plot itself.
    /// </summary>
    private static void Upgrade(BotRun run)
    {
        var outgrown = Plots.Find(plot =>
            !plot.IsEmpty
            && plot.BuildLevel < City.GetBuildLevelLimit(plot.BuildType)
            && CanPay(plot.BuildType, plot.BuildLevel)
            && Aim.At(plot.Node) is not null
        );
        if (outgrown is not null)
            run.Driver.Click(outgrown.Node).Click("BuildSelect/Up").Click("BuildConfirm/Confirm");
    }
}
