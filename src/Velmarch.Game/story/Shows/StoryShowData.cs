namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>A staged show, or one branch of a show: steps that play one after another.</summary>
public sealed class StoryShowData
{
    private readonly Queue<ActionStep> _stepsAhead;

    /// <param name="owner">Ending it ends whatever the show's actions are waiting for.</param>
    public StoryShowData(int id, Lifetime owner)
    {
        ID = id;
        Steps =
        [
            .. BG_StoryPerform
                .FindEntities(row => row.f_GroupID == id)
                .GroupBy(row => row.f_Step)
                .OrderBy(rows => rows.Key)
                .Select(rows => new ActionStep([.. rows.Select(row => new ActionData(row, owner.CreateChild()))])),
        ];
        _stepsAhead = new(Steps);
    }

    public int ID { get; }
    public IReadOnlyList<ActionStep> Steps { get; }

    /// <summary>Null after the last.</summary>
    public ActionStep? GetNexStep() => _stepsAhead.TryDequeue(out var step) ? step : null;

    /// <summary>The rows of a show and of every branch that can follow from it.</summary>
    public static List<BG_StoryPerform> RowsReachableFrom(int id)
    {
        List<int> groups = [id];
        List<BG_StoryPerform> rows = [];
        for (var i = 0; i < groups.Count; i++)
        {
            var own = BG_StoryPerform.FindEntities(row => row.f_GroupID == groups[i]);
            rows.AddRange(own);
            groups.AddRange([.. own.SelectMany(StopLines.BranchesOf).Except(groups)]);
        }

        return rows;
    }
}

/// <summary>Actions that start together, and must all end before the next step.</summary>
public sealed record ActionStep(IReadOnlyList<ActionData> Actions)
{
    public bool IsFinsih() => Actions.All(action => action.IsEnd);

    public bool HasAnyTypeNode(params StoryActionType[] types) =>
        Actions.Any(action => types.Contains(action.Data.f_Type));
}

/// <summary>One row of a show, being played. Its waits and tweens end with it.</summary>
public sealed class ActionData(BG_StoryPerform data, Lifetime lifetime) : ILifetimeOwner
{
    public event Action? EndCallback;

    public BG_StoryPerform Data => data;
    public string Title => data.f_Title ?? "";
    public Lifetime Lifetime => lifetime;

    /// <summary>Also true once its show has been cut short.</summary>
    public bool IsEnd => lifetime.IsEnded;

    /// <summary>Reports its end, once. The next step may start inside this call.</summary>
    public void Quit()
    {
        if (IsEnd)
            return;
        lifetime.End();
        EndCallback?.Invoke();
    }
}
