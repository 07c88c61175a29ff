namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Stands the speaker and the listener of each line behind the box, the one lit and the other in shadow.</summary>
public sealed class StoryPortraits(StoryScreen screen) : IService
{
    public const int Positions = 3;
    public const int AsBefore = -1;

    private const int Left = 0;
    private const int Right = 2;
    private const float FadeSeconds = 0.5f;
    private const string IdleAnimation = "daiji";
    private const string SecondSetSuffix = "[E]";

    private static readonly Rgba FocusColor = Rgba.White;
    private static readonly Rgba UnfocusColor = new(0.25f, 0.25f, 0.25f, 1);

    /// <summary>Where each actor last stood, in whichever conversation.</summary>
    private readonly Dictionary<string, int> ActorsPosition = [];

    /// <summary>The figure in each position, which goes on breathing for as long as it stays.</summary>
    private readonly string?[] _skeletons = new string?[Positions];

    public void RoleSubTitleController(DialogueEntry line)
    {
        if (line.Speaker is not { } speaker)
            return;
        var speaksFromLeft = speaker.Id <= (line.Listener?.Id ?? 0);
        var taken = new HashSet<int>();
        if (line.Listener is { } listener)
            Stand(listener, LineFields.ListenerPosition, speaksFromLeft ? Right : Left, UnfocusColor);
        Stand(speaker, LineFields.SpeakerPosition, speaksFromLeft ? Left : Right, FocusColor);
        foreach (var position in Enumerable.Range(0, Positions).Except(taken))
            Hide(position);

        void Stand(Actor actor, string direction, int usually, Rgba light)
        {
            var position = PositionOf(actor, line.Field(direction), usually);
            taken.Add(position);
            Show(actor, position, light);
        }
    }

    public void HideAll()
    {
        for (var position = 0; position < Positions; position++)
            Hide(position);
    }

    private int PositionOf(Actor actor, string direction, int usually) =>
        ActorsPosition[actor.Name] = (int.TryParse(direction, out var asked) ? asked : usually) switch
        {
            AsBefore => ActorsPosition.GetValueOrDefault(actor.Name),
            var position => Math.Clamp(position, Left, Right),
        };

    private void Show(Actor actor, int position, Rgba light)
    {
        var (portrait, figure) = (screen.Portrait(position), screen.Skeleton(position));
        var skeleton = actor.Field(ActorFields.Skeleton);
        portrait.Sprite = skeleton == "" ? PortraitOf(actor) : null;
        portrait.Node.Active = portrait.Sprite is not null;
        ShowSkeleton(position, skeleton);
        if (position == Right)
            portrait.Node.Scale = figure.Node.Scale = new(actor.IsSet(ActorFields.NeedsReversal) ? -1 : 1, 1);

        portrait.Node.KillTweens(complete: true);
        figure.Node.KillTweens(complete: true);
        portrait.TweenColor(light, FadeSeconds);
        figure.TweenColor(light, FadeSeconds);
    }

    private void ShowSkeleton(int position, string key)
    {
        if (_skeletons[position] == key)
            return;
        _skeletons[position] = key;
        var figure = screen.Skeleton(position);
        var skeleton = key == "" ? null : StoryAssets.Load<Template>(key);
        figure.Node.Active = skeleton is not null;
        if (skeleton is null)
            return;
        // A speaker who steps in while the box shows stands there once its figure is painted, as a screen shows.
        figure.Load(skeleton).GetOrAdd<PictureSet>();
        figure.Play(IdleAnimation, loop: true);
    }

    private void Hide(int position)
    {
        screen.Portrait(position).Node.Active = false;
        ShowSkeleton(position, "");
    }

    private static Sprite? PortraitOf(Actor actor) => Drawn(actor).Portrait;

    /// <summary>The actor whose portrait stands for this one: its second set's, where that is owned.</summary>
    internal static Actor Drawn(Actor actor) =>
        (CommonService.CheckEuropeDlc() ? DialogueManager.Master.FindActor(actor.Name + SecondSetSuffix) : null)
        ?? actor;
}
