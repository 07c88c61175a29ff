/*
 * Finds the cut-in's widgets by node path as the view is built, so renaming or moving a node in
 * the layout breaks the lookup here.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The widgets of the cut-in.</summary>
public sealed class SkillSkeletonView(Node root) : ViewBase(root)
{
    public StateAnimator MaskEffect { get; } = root.Get<StateAnimator>("MaskEffect");
    /// <summary>
    /// Sits on the same node as the animator above; its callbacks start the role's entrance and
    /// close the texts.
    /// </summary>
    public AnimationEvent MaskEvents { get; } = root.Get<AnimationEvent>("MaskEffect");
    public SkeletonFigure RoleSkeleton { get; } = root.Get<SkeletonFigure>("MaskEffect/SkeletonNode");

    /// <summary>The still portrait, for a role without a skeleton.</summary>
    public Image Icon { get; } = root.Get<Image>("MaskEffect/Icon");
    public Image SkillName { get; } = root.Get<Image>("SkillName");
    public Image SkillDesc { get; } = root.Get<Image>("SkillDesc");
    public Text SkillNameText { get; } = root.Get<Text>("SkillName/Text");
    public Text SkillDescText { get; } = root.Get<Text>("SkillDesc/Text");
}
