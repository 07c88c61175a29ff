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
        var role = SetCurRole(CommonService.Player.FightingMates);
        ReserveWhatComes(role);
        StartPlayCG(role).Forget();
    }

    /// <summary>
    /// What the count comes to show after the screen is first looked at: the digits after the first, the fall, the
    /// portrait, and the box of the last word, which rises from below the screen.
    /// </summary>
    private void ReserveWhatComes(BG_Role role)
    {
        if (Node.FindInParents<PictureSet>() is not { } set)
            return;
        set.ReserveFor(timeImage, Enumerable.Range(0, FirstDigit).Select(DigitOf));
        if (PortraitOf(role) is { } portrait)
            set.ReserveFor(roleColor, [portrait]);
        if (ClipOf(role, ActionType.DeadRes) is { } fall)
        {
            // Each frame is drawn at its own size, as the node takes the size of the frame that it shows.
            var scale = RoleAni.Node.ScreenScale();
            foreach (var frame in fall.Frames.OfType<Sprite>().Distinct())
                set.Reserve(frame, frame.Size * scale);
        }
        set.ReserveShown(textGo);
    }

    private static Sprite DigitOf(int digit) => SettlementArt.Named($"Battle_Figure_{digit}");

    private static SpriteClip? ClipOf(BG_Role role, ActionType action) =>
        role.f_BasicRole?.f_Action?.GetValueOrDefault(action) is { Length: > 0 } key
            ? AssetStore.Load<SpriteClip>(key)
            : null;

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
        if (ClipOf(role, action) is not { } clip)
            return;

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
        timeImage.Sprite = DigitOf(digit);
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
