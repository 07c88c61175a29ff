using Quenbrook.Velmarch.Engine.BehaviorTrees;
using Quenbrook.Velmarch.Game.Battlefield.Trees;

namespace Quenbrook.Velmarch.Game.Project.Services;

public enum TreeKind
{
    /// <summary>Runs for its own role, and spends the uses of the owned relic that has this tree.</summary>
    HolyRelic,

    /// <summary>Runs for its own role.</summary>
    Ability,

    /// <summary>Runs at its moment whichever role has reached it.</summary>
    AnyRole,
}

/// <summary>
/// Keeps the trees that wait for a moment, and runs trees. They load at once, so a tree is in place, or has run, when
/// the call returns. One tree may set off others, but never itself.
/// </summary>
public sealed class BehaviorService(HolyRelicDataService relics) : IService
{
    private readonly List<BehaviorTreeInfo> _registered = [];

    /// <param name="entity">Null for the tree of a relic that works on the whole run.</param>
    public void AddBehaviorTreeAsync(string? treeName, Entity? entity, TimePoints timePoint, TreeKind kind)
    {
        if (Load(treeName) is { } tree)
            _registered.Add(new BehaviorTreeInfo(tree, entity, timePoint, kind));
    }

    /// <summary>Runs the tree of a card or a combo, or of a relic as it is gained. No name, no run.</summary>
    public void RunBehaviorTree(string? treeName, Entity? entity)
    {
        if (Load(treeName) is { } tree)
            Run(tree, entity, relic: null);
        ReportDeaths();
    }

    /// <summary>Runs the tree of a card that the role releases; meanwhile no tree releases that card for it.</summary>
    public void RunCardTree(BG_Skill card, Entity role)
    {
        using var running = relics.RunningCardTree(role, card);
        RunBehaviorTree(card.f_TreeName, role);
    }

    /// <summary>Runs the trees that wait for this moment of this role. One registered meanwhile waits for the next.</summary>
    public void RunTreesFor(Entity? role, TimePoints timePoint)
    {
        var due = _registered.FindAll(info => info.IsDue(role, timePoint));
        foreach (var info in due)
        {
            info.IsRunning = true;
            try
            {
                Run(info.Tree, info.Entity, info.Kind == TreeKind.HolyRelic ? OwnerOf(info.Tree) : null);
            }
            finally
            {
                info.IsRunning = false;
            }
        }

        if (due.Count > 0)
            ReportDeaths();
    }

    /// <summary>
    /// For a run that starts or is loaded: forgets the previous one and registers the relics that work on the whole run.
    /// They act when <c>GameStart</c> is published.
    /// </summary>
    public void BeginRun()
    {
        ClearData();
        relics.ClearThisService();
        RegisterSlottedRelics(ActionTargetType.Null, null);
    }

    /// <summary>Gives an enemy the trees of the player's relics that work on all enemies.</summary>
    public void InitHolyRelicForRole(Entity entity)
    {
        if (entity.IsEnemy)
            RegisterSlottedRelics(ActionTargetType.EnemyAll, entity);
    }

    /// <summary>Drops every tree that belonged to the battle.</summary>
    public void RemoveComboTree() =>
        _registered.RemoveAll(info => info is not { Kind: TreeKind.HolyRelic, Entity: null });

    /// <summary>Drops the first tree of that name that waits for the moment.</summary>
    public void RemoveTree(TimePoints timePoint, string name)
    {
        if (_registered.Find(info => info.TimePoint == timePoint && info.Tree.Name == name) is { } found)
            _registered.Remove(found);
    }

    public void ClearData() => _registered.Clear();

    private static List<BG_ActiveHolyRelic> HeldRelics => CommonService.GetPlayer()?.f_ActiveHolyRelic ?? [];

    private static BG_ActiveHolyRelic? OwnerOf(TreeAsset tree) =>
        HeldRelics.FindLast(held => held.f_Relic?.f_TreeName == $"{tree.Name}.asset");

    private static TreeAsset? Load(string? treeName)
    {
        if (string.IsNullOrEmpty(treeName))
            return null;
        var tree = AssetStore.Find<TreeAsset>(treeName);
        if (tree is null)
            Log.Error($"There is no tree '{treeName}'.");
        return tree;
    }

    private void RegisterSlottedRelics(ActionTargetType reach, Entity? entity)
    {
        var slotted = HeldRelics.Where(held => held.f_Slot >= 0).Select(held => held.f_Relic).OfType<BG_HolyRelic>();
        foreach (var relic in slotted.Where(relic => relic.f_TargetType == reach).OrderBy(relic => relic.Index))
            AddBehaviorTreeAsync(relic.f_TreeName, entity, relic.f_TreeRunTimepoint, TreeKind.HolyRelic);
    }

    private void Run(TreeAsset asset, Entity? role, BG_ActiveHolyRelic? relic)
    {
        var tree = BattleTrees.Build(asset);
        foreach (var condition in tree.FindTasks<EcsCondition>())
            condition.LinkCondition(role, relics);

        using var postponed = relics.Battle?.Calc.Deaths.Postpone();
        var outerRelic = relics.RunningHolyRelic;
        relics.RunningHolyRelic = relic;
        try
        {
            tree.Run();
        }
        finally
        {
            relics.RunningHolyRelic = outerRelic;
        }
    }

    private void ReportDeaths() => relics.Battle?.Calc.Deaths.Report();

    private sealed class BehaviorTreeInfo(TreeAsset tree, Entity? entity, TimePoints timePoint, TreeKind kind)
    {
        public TreeAsset Tree => tree;

        public Entity? Entity => entity;

        public TimePoints TimePoint => timePoint;

        public TreeKind Kind => kind;

        public bool IsRunning { get; set; }

        public bool IsDue(Entity? role, TimePoints moment) =>
            moment == timePoint && !IsRunning && (kind == TreeKind.AnyRole || role == entity);
    }
}
