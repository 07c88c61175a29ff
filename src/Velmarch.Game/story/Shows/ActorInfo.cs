namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>A figure on a show's stage. "Reiver-2" is a second figure with the clips of "Reiver".</summary>
public sealed class ActorInfo(string name, Node node)
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";

    private readonly SpriteAnimator Animat = node.Get<SpriteAnimator>();

    public Node Node => node;

    /// <summary>Counts the clips that it has been asked to play.</summary>
    public int Performance { get; private set; }

    public Vector2 CurPos
    {
        get => node.LocalPosition;
        set => node.LocalPosition = value;
    }

    public static string ClipKey(string actor, string? animation) => $"{actor.Split('-')[0]}_{animation}.asset";

    /// <summary>The art faces left, so a figure heading right is mirrored.</summary>
    public void SetForward(float fwd) =>
        node.Scale = node.Scale with { X = Math.Abs(node.Scale.X) * (fwd > 0 ? -1 : 1) };

    public void SetLayer(int layer) => node.Get<SpriteRenderer>().SortingOrder = layer;

    /// <summary>Loops a clip, or the idle clip when the figure has no such clip.</summary>
    /// <param name="callback">Runs as the first round is about to end, or at once if there is nothing to play.</param>
    public void PlayAnimation(string? animation, int fps, Action? callback = null)
    {
        Performance++;
        Animat.RemoveAllListeners();
        var clip =
            AssetStore.Find<SpriteClip>(ClipKey(name, animation)) ?? StoryAssets.Load<SpriteClip>(ClipKey(name, Idle));
        if (clip is null)
        {
            callback?.Invoke();
            return;
        }

        // The clip's own rate is shared with the battle, and stays as it is.
        Animat.TimeScale = (float)(fps < 1 ? SpriteClip.DefaultFrameRate : fps) / clip.FrameRate;
        if (callback is not null)
            Animat.AtFrame(clip, Math.Max(0, clip.FrameCount - 2)).AddListener(_ => callback());
        Animat.PlayOnly(clip);
    }
}
