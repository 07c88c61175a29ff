namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>The nodes on which the battle's effects are shown, each with a sprite animator, lent and reused.</summary>
public sealed class AnimatorPool(Lifetime scene) : IService
{
    private const float RestSeconds = 1;

    private readonly Stack<Node> _free = [];

    /// <summary>Each loan has an animator of its own, so one that has been returned can never end a later loan.</summary>
    private readonly HashSet<SpriteAnimator> _lent = [];

    public SpriteAnimator CreateAnimator(Vector2 position, bool isShow, int sortingOrder = FieldOrder.Effect)
    {
        var node = _free.TryPop(out var free)
            ? free
            : AssetStore.Load<Template>(UIConst.BattleFieldPrefabConst.BattleAnimation).Instantiate(FieldOrder.Mount);
        node.WorldPosition = position;
        node.Active = isShow;
        node.Get<SpriteRenderer>().SortingOrder = sortingOrder;

        var animator = node.Add<SpriteAnimator>();
        _lent.Add(animator);
        return animator;
    }

    /// <summary>Harmless for an animator that is back already.</summary>
    public void CloseAnimator(SpriteAnimator animator)
    {
        if (!_lent.Remove(animator))
            return;
        var node = animator.Node;
        animator.Stop();
        animator.Remove();
        node.DestroyChildren();
        node.Active = false;

        var picture = node.Get<SpriteRenderer>();
        (picture.Sprite, picture.FlipX) = (null, false);
        FreeAfterRest(node).Forget();
    }

    public void ClearAnimation(List<SpriteAnimator> animators)
    {
        animators.ForEach(CloseAnimator);
        animators.Clear();
    }

    private async Task FreeAfterRest(Node node)
    {
        await scene.Delay(RestSeconds);
        _free.Push(node);
    }
}
