using R3;

namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>One figure on the roster's carousel: jointed where the role has a skeleton, and otherwise a still.</summary>
public sealed class PortraitUnit : Component
{
    private const string Idle = "daiji";
    private const string Greeting = "kaichang";
    private const float AuraScale = 2;

    public required Image Portrait { get; set; }
    public required SkeletonFigure Skeleton { get; set; }
    public required Button PortraitButton { get; set; }

    /// <summary>The aura in the colour of the role's quality.</summary>
    public required SpriteAnimator Animator { get; set; }

    public void Show(BG_Role role)
    {
        var look = role.f_BasicRole;
        var skeleton = CommonService.IsFreedom() || CommonService.CheckEuropeDlc() ? null : look?.f_SkeletonResName;
        Portrait.Sprite = CommonService.GetRoleSprite(look, RoleSprite.RoleSpriteNormal);
        Portrait.Node.Active = string.IsNullOrEmpty(skeleton);
        Skeleton.Node.Active = !Portrait.Node.Active;
        if (look is not null && !string.IsNullOrEmpty(skeleton))
        {
            Skeleton.Node.LocalPosition = look.f_SkeletonOffset;
            Skeleton.Load(AssetStore.Load<Template>(skeleton));
            Skeleton.Play(Idle, loop: true);
        }

        Animator.PlayOnly(AssetStore.Load<SpriteClip>(CommonService.GetResNameByQuality(role.f_NpcQuality)));
    }

    /// <summary>Only the figure in front moves and has its aura, which grows over the given time.</summary>
    public void Stand(Rgba shade, bool isInFront, float seconds)
    {
        Node.Get<CanvasGroup>().Tint = shade;
        Skeleton.TimeScale = isInFront ? 1 : 0;
        Animator.Node.Active = isInFront;
        Animator.Node.Scale = Vector2.Zero;
        Animator.Node.TweenScale(AuraScale, seconds);
    }

    protected override void OnCreated()
    {
        this.OnClick(PortraitButton, Greet);
        this.OnChange(
            Skeleton.Completed.Where(animation => animation == Greeting),
            _ => Skeleton.Play(Idle, loop: true)
        );
    }

    private void Greet()
    {
        if (Skeleton.Node.Active)
            Skeleton.Play(Greeting, loop: false);
    }
}
