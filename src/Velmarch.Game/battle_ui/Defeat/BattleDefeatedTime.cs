namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The count after a defeat. When it runs out one of the band falls, and has a last word.</summary>
public sealed class BattleDefeatedTime : Component
{
    private const int FirstDigit = 9;
    private const int FallFrame = 4;
    private const float BarDistance = 483.5f;
    private const float SplashSeconds = 0.1f;
    private const float PortraitDelay = 0.5f;
    private const float FadeSeconds = 1;
    private const float LineDelay = 0.2f;
    private const float LineSeconds = 1.2f;
    private static readonly Vector2 LinePlace = new(0, -411);

    public required Image timeImage { get; set; }
    public required Button ConfirmBtn { get; set; }
    public required SpriteAnimator RoleAni { get; set; }

    /// <summary>The two bars that part as the count begins.</summary>
    public required Node title1 { get; set; }
    public required Node title2 { get; set; }

    /// <summary>The ground of the last portrait, and the portrait.</summary>
    public required Image bgColor { get; set; }
    public required Image roleColor { get; set; }
    public required Node textGo { get; set; }
    public required Text talk { get; set; }

    /// <summary>Each plays its first clip once, and then its second for good.</summary>
    public List<SpriteAnimator> uiAniList { get; set; } = [];
    public List<Node> bloodGO { get; set; } = [];

    protected override void OnStart()
    {
        foreach (var animator in uiAniList)
            animator.Finished.AddListener(LoopSecondClip);
        title1.TweenLocalPosition(new(0, BarDistance), 1);
        title2.TweenLocalPosition(new(0, -BarDistance), 1);
        StartPlayCG(SetCurRole(CommonService.Player.FightingMates)).Forget();
    }

    private static void LoopSecondClip(SpriteAnimator animator)
    {
        animator.Finished.RemoveAllListeners();
        animator.Play(1);
    }

    private static Sprite? PortraitOf(BG_Role role) =>
        CommonService.GetRoleSprite(role.f_BasicRole, RoleSprite.RoleSpriteDefeat);

    private BG_Role SetCurRole(IEnumerable<BG_Mates> mates)
    {
        var candidates = mates
            .Select(mate => mate.f_Role)
            .OfType<BG_Role>()
            .Where(role => PortraitOf(role) is not null)
            .ToList();
        var role = candidates.Count > 0 ? candidates[Rng.Shared.Range(0, candidates.Count)] : BG_Role.GetEntity(0);
        Animate(role, ActionType.IdleRes, loop: true);
        return role;
    }

    private void Animate(BG_Role role, ActionType action, bool loop)
    {
        if (role.f_BasicRole?.f_Action?.GetValueOrDefault(action) is not { Length: > 0 } key)
            return;

        var clip = AssetStore.Load<SpriteClip>(key);
        RoleAni.StopFrame = loop ? SpriteAnimator.NoStopFrame : FallFrame;
        RoleAni.PlayOnly(clip, loop);

        // Motions differ in the size of their frames, but the feet must stay where they are.
        if (clip.Frames is [{ } frame, ..])
            (RoleAni.Node.Size, RoleAni.Node.Pivot) = (frame.Size, frame.Pivot);
    }

    private async Task StartPlayCG(BG_Role role)
    {
        for (var digit = FirstDigit; digit > 0; digit--)
        {
            ShowDigit(digit);
            await this.Delay(1);
        }

        ShowDigit(0);
        ConfirmBtn.Interactable = false;
        AudioManager.Instance.PlaySound("Death");
        Animate(role, ActionType.DeadRes, loop: false);
        await PlayBlood();
        if (PortraitOf(role) is { } portrait)
            await PlayCg(portrait, role.f_BasicRole?.f_DefeatLine);
    }

    private void ShowDigit(int digit)
    {
        timeImage.Sprite = SettlementArt.Named($"Battle_Figure_{digit}");
        timeImage.Node.Find<ClipAnimator>()?.Restart();
    }

    private async Task PlayBlood()
    {
        foreach (var splash in bloodGO)
        {
            splash.Active = true;
            await this.Delay(SplashSeconds);
        }
    }

    private async Task PlayCg(Sprite portrait, MyLocalizationString? line)
    {
        await this.Delay(PortraitDelay);
        roleColor.Sprite = portrait;
        talk.Value = line?.LocalizedValue ?? "";
        await Tweens
            .Sequence(this)
            .Append(bgColor.TweenAlpha(1, FadeSeconds))
            .Join(roleColor.TweenAlpha(1, FadeSeconds))
            .Insert(LineDelay, textGo.TweenLocalPosition(LinePlace, LineSeconds));
    }
}
