namespace Quenbrook.Velmarch.Game.Battlefield.UI;

public enum UnitLight
{
    Plain,
    Targeted,
    Dimmed,
}

// The figure, which is a sprite in the world: how it comes, acts and goes.
public sealed partial class RoleUIUnit
{
    private const float EntranceSeconds = 0.5f;
    private const float SecondsBeforeFalling = 0.8f;
    private const float VanishSeconds = 0.25f;
    private const float DimmedBrightness = 0.16f;
    private const string DeathSound = "Death";

    /// <summary>Neighbours arrive this much apart, so that they do not breathe and blink as one.</summary>
    private const float EntranceStagger = 0.14f;

    /// <summary>Just beyond the right edge of the screen.</summary>
    private const float FlyingPointX = 3;

    private bool _isFalling;

    /// <summary>Where the figure's feet are at rest.</summary>
    public required Node BattleRole { get; set; }

    /// <summary>The figure's node.</summary>
    public Node AnimateCreater { get; private set; } = null!;

    /// <summary>Has a slot for each <see cref="ActionType"/>.</summary>
    public SpriteAnimator AnimatorHandle => AnimateCreater.Get<SpriteAnimator>();
    public SpriteRenderer Figure => AnimateCreater.Get<SpriteRenderer>();

    /// <summary>Where the figure's drawn pixels stand on the screen, its weapon among them.</summary>
    public Rect ArtOnScreen()
    {
        var art = Figure.OpaqueBounds();
        var (low, high) = (
            _services.UI.WorldToUIPositionBattleScene(art.Min),
            _services.UI.WorldToUIPositionBattleScene(art.Max)
        );
        return Rect.FromCorners(low, high);
    }

    /// <summary>The world position to which every motion returns.</summary>
    public Vector2 originPos { get; private set; }

    /// <summary>The figure has made its entrance.</summary>
    public bool InitOver { get; private set; }

    /// <summary>The figure walks in, and its bar appears.</summary>
    public async Task Enter()
    {
        await this.Delay(
            EntranceStagger * (RoleRanks.NumberOf(FieldSlot) - (FieldPosition.IsEnemy(FieldSlot) ? 0.5f : 1))
        );
        _ = Node.Get<CanvasGroup>().TweenAlpha(1, EntranceSeconds).WithEase(Ease.InQuad);
        await WalkTo(originPos, EntranceSeconds);
        InitOver = true;
    }

    public Task MoveTo(int position)
    {
        TakePlace(position);
        return WalkTo(originPos, EntranceSeconds);
    }

    /// <summary>Takes its time even when the figure is there already.</summary>
    public async Task WalkTo(Vector2 place, float seconds)
    {
        var walks = !AnimateCreater.IsTweening() && AnimateCreater.WorldPosition != place;
        if (walks)
            Play(ActionType.WalkRes);
        _ = AnimateCreater.TweenPosition(place, seconds);
        await this.Delay(seconds);
        if (walks)
            BackWait();
    }

    /// <summary>An empty slot changes nothing, and nothing interrupts a fall. Only idling and walking go round unless told.</summary>
    public void Play(ActionType action, bool? loop = null)
    {
        if (!_isFalling)
            AnimatorHandle.Play((int)action, loop: loop ?? action is ActionType.IdleRes or ActionType.WalkRes);
    }

    /// <summary>In frames; 0 for an empty slot.</summary>
    public int LengthOf(ActionType action) => AnimatorHandle.Clips[(int)action]?.FrameCount ?? 0;

    public void ChangeRoleSpeed(int fps)
    {
        foreach (var clip in AnimatorHandle.Clips)
            clip?.FrameRate = fps;
    }

    public void Light(UnitLight light)
    {
        Figure.Brightness = light == UnitLight.Dimmed ? DimmedBrightness : 1;
        AnimateCreater.Get("Halo").Active = light == UnitLight.Targeted;
    }

    private void LoadInit()
    {
        AnimateCreater = AssetStore
            .Load<Template>(UIConst.BattleFieldPrefabConst.BattleRole)
            .Instantiate(FieldOrder.Mount);
        Figure.FlipX = !self.IsEnemy;

        // Each side comes in from behind its own lines.
        AnimateCreater.WorldPosition = originPos with
        {
            X = self.IsEnemy ? FlyingPointX : -FlyingPointX,
        };

        var keys = _attr.basicRoleData?.f_Action;
        var animator = AnimatorHandle;
        animator.Clips =
        [
            .. Enum.GetValues<ActionType>()
                .Where(action => action >= ActionType.IdleRes)
                .Select(action => keys?.GetValueOrDefault(action))
                .Select(key => string.IsNullOrEmpty(key) ? null : AnimationService.GetAnimationResource(key)),
        ];
        animator.FallbackClip = animator.Clips[(int)ActionType.IdleRes];
        BackWait();
        StandClearOfHead(Figure.Sprite);
    }

    private async Task Die()
    {
        await this.Delay(SecondsBeforeFalling);
        _isFalling = true;
        AnimatorHandle.FallbackClip = null;
        if (AnimatorHandle.Play((int)ActionType.DeadRes, loop: false))
        {
            AudioManager.Instance.PlaySound(DeathSound);
            await this.While(() => AnimatorHandle.IsPlaying);
            _ = Node.Get<CanvasGroup>().TweenAlpha(0, VanishSeconds);
            _ = AnimateCreater.Get<SpriteRenderer>("Shadow").TweenAlpha(0, VanishSeconds);
            await Figure.TweenAlpha(0, VanishSeconds);
        }

        HideRole();
    }

    private void HideRole()
    {
        _onField.Lifetime.End();
        Node.Active = AnimateCreater.Active = false;
        Events.Publish(new RoleDeathEvents(self));
    }
}
