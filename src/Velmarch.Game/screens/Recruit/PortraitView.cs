namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>One place on the recruitment screen's carousel.</summary>
public sealed class PortraitView(Node root)
{
    private const float FrontScale = 2;
    private const float SideScale = 1.7f;
    private static readonly Rgba InShadow = Rgba.FromBytes(178, 178, 178, 115);

    private readonly Vector2 _home = root.LocalPosition;
    private bool _mayMove;
    private bool _hasFigure;

    /// <summary>The role whose jointed portrait is stood up when its place first comes to the front.</summary>
    private BG_Role? _figureToShow;

    public Node Node => root;
    public Button Portrait { get; } = root.Get<Button>();

    /// <summary>The glow in the colour of the role's quality.</summary>
    public SpriteAnimator Animator { get; } = root.Get<SpriteAnimator>("BG");
    public Image Image { get; } = root.Get<Image>("Portrait");
    public SkeletonFigure Skeleton { get; } = root.Get<SkeletonFigure>("SkeletonNode");

    /// <summary>Where the portrait draws its head, as it turns and grows with the place.</summary>
    public Node Face { get; } = root.Get("Face");

    /// <summary>Takes the place back to where the layout has it, and hides it.</summary>
    public void Clear()
    {
        root.KillTweens();
        (root.LocalPosition, root.Active) = (_home, false);
        _figureToShow = null;
    }

    /// <param name="mayMove">
    /// True to show the jointed portrait, in place of the still one, at the front. Only the front place shows it, so a
    /// place composes its figure when it first comes there.
    /// </param>
    public void Dress(BG_Role role, bool mayMove)
    {
        root.Active = true;
        Image.Sprite = CommonService.GetRoleSprite(role.f_BasicRole, RoleSprite.RoleSpriteNormal);
        Image.SetNativeSize();
        (_mayMove, _hasFigure) = (mayMove, mayMove && RoleClips.FigureOf(role) is not null);
        _figureToShow = _hasFigure ? role : null;
        Skeleton.Node.LocalPosition = role.f_BasicRole?.f_SkeletonOffset ?? Vector2.Zero;
        Animator.PlayRank(role.f_NpcQuality);
    }

    public void SetFront(bool isFront)
    {
        if (isFront && _figureToShow is { } role)
        {
            _figureToShow = null;
            Skeleton.Show(role);
        }
        root.Scale = new(isFront ? FrontScale : SideScale);
        root.Grows = FrontScale / root.Scale.X; // a place beside comes to the front as the carousel turns
        Animator.Node.Active = isFront;
        Skeleton.Node.Active = isFront && _hasFigure;
        Image.Node.Active = !Skeleton.Node.Active;
        Image.Color = _mayMove && !isFront ? InShadow : Rgba.White;
        if (isFront)
            root.BringToFront();
    }

    public void PortraitClick()
    {
        if (Skeleton.Node.Active)
            Skeleton.Greet();
    }
}
