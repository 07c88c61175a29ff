namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The figures of the current show.</summary>
public sealed class ShowActors(StoryScreen screen) : IService
{
    private const string ActorTemplate = "StoryShowActor.prefab";
    private const int FrontmostLayer = 300;

    /// <summary>Far out of sight, where a figure waits for its first move.</summary>
    private static readonly Vector2 Wings = new(100, 100);

    private readonly OrderedDictionary<string, ActorInfo> actors = [];

    /// <summary>Makes a figure for everyone whom a move or an animation names.</summary>
    public void Load(IEnumerable<BG_StoryPerform> rows)
    {
        var parent = screen.Stage.Get("ActorParent");
        foreach (var row in rows.Where(row => row.f_Type is StoryActionType.Move or StoryActionType.Animation))
        {
            if (row.f_Title is not { Length: > 0 } name || actors.ContainsKey(name))
                continue;
            var node = AssetStore.Load<Template>(ActorTemplate).Instantiate(parent);
            node.Name = name;
            foreach (var part in node.SelfAndDescendants())
                part.Layer = screen.Stage.Layer;
            var actor = actors[name] = new(name, node) { CurPos = Wings };
            actor.PlayAnimation(ActorInfo.Idle, row.f_Rate);
        }
    }

    public ActorInfo? GetActor(string name) => actors.GetValueOrDefault(name);

    /// <summary>Whoever stands lowest on the stage is drawn in front.</summary>
    public void ChangeActorLayer()
    {
        foreach (var (rank, actor) in actors.Values.OrderBy(actor => actor.CurPos.Y).Index())
            actor.SetLayer(FrontmostLayer - rank);
    }

    public void ClearActor()
    {
        foreach (var actor in actors.Values)
        {
            actor.Node.Active = false;
            actor.Node.Destroy();
        }

        actors.Clear();
    }
}
