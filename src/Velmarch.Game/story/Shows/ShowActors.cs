namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The figures of the current show.</summary>
public sealed class ShowActors(StoryScreen screen) : IService
{
    private const string ActorTemplate = "StoryShowActor.prefab";
    private const int FrontmostLayer = 300;

    /// <summary>Far out of sight, where a figure waits for its first move.</summary>
    private static readonly Vector2 Wings = new(100, 100);

    private readonly OrderedDictionary<string, ActorInfo> actors = [];

    /// <summary>
    /// Makes a figure for everyone whom a move or an animation names. Each stands on the stage once the frames of every
    /// clip that the show can give it are painted, and holds them while it stands there.
    /// </summary>
    public void Load(IReadOnlyList<BG_StoryPerform> rows)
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
            Reserve(node.GetOrAdd<PictureSet>(), node, ClipsOf(name, rows));
            actor.PlayAnimation(ActorInfo.Idle, row.f_Rate);
        }
    }

    /// <summary>The clips that the show can have the figure play: its idle and walk, and those that its rows name.</summary>
    private static IEnumerable<SpriteClip> ClipsOf(string name, IReadOnlyList<BG_StoryPerform> rows) =>
        rows.Where(row =>
                row.f_Title == name && row.f_Type is StoryActionType.Animation or StoryActionType.ChangeAnimation
            )
            .Select(row => row.f_Animation)
            .Append(ActorInfo.Idle)
            .Append(ActorInfo.Walk)
            .Distinct()
            .Select(animation => AssetStore.Find<SpriteClip>(ActorInfo.ClipKey(name, animation)))
            .OfType<SpriteClip>();

    /// <summary>Each frame at the size that the stage's camera shows it at.</summary>
    private void Reserve(PictureSet set, Node node, IEnumerable<SpriteClip> clips)
    {
        var scale = Vector2.Abs(node.WorldScale) * screen.StoryCamera.PixelsPerUnit;
        foreach (var frame in clips.SelectMany(clip => clip.Frames).OfType<Sprite>().Distinct())
            set.Reserve(frame, frame.Bounds.Size * scale);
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
