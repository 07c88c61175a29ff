using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>One figure on the roster's carousel: jointed where the role has a skeleton, and otherwise a still.</summary>
public sealed class PortraitUnit : Component
{
    private const float AuraScale = 2;

    public required Image Portrait { get; set; }
    public required SkeletonFigure Skeleton { get; set; }
    public required Button PortraitButton { get; set; }

    /// <summary>The aura in the colour of the role's quality.</summary>
    public required SpriteAnimator Animator { get; set; }

    /// <summary>What shows the role: its jointed figure, or its picture where it has none.</summary>
    public Node Figure => Skeleton.Node.Active ? Skeleton.Node : Portrait.Node;

    public void Show(BG_Role role)
    {
        var isJointed =
            !CommonService.IsFreedom()
            && !CommonService.CheckEuropeDlc()
            && !string.IsNullOrEmpty(role.f_BasicRole?.f_SkeletonResName);
        Portrait.Sprite = CommonService.GetRoleSprite(role.f_BasicRole, RoleSprite.RoleSpriteNormal);
        Portrait.Node.Active = !isJointed;
        Skeleton.Node.Active = isJointed;
        Skeleton.Node.LocalPosition = role.f_BasicRole?.f_SkeletonOffset ?? Vector2.Zero;
        if (isJointed)
            Skeleton.Show(role);
        Animator.PlayRank(role.f_NpcQuality);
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

    protected override void OnCreated() => this.OnClick(PortraitButton, Greet);

    private void Greet()
    {
        if (Skeleton.Node.Active)
            Skeleton.Greet();
    }
}
