namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The cut-in before a partner's greatest skill. It is opened with the card, the role and what to do after.</summary>
public sealed class SkillSkeletonViewModel(SkeletonServices skeletonServices)
    : ViewModelBase<SkillSkeletonView>(UIConst.UIName.SkillSkeleton)
{
    private const string EffectTemplate = "Z.prefab";
    private const string EntranceClip = "kaichang";
    private const float TextSeconds = 0.5f;

    private BG_Skill Skill => Arg<BG_Skill>(0);
    private BG_BasicRole Role => Arg<BG_BasicRole>(1);
    private Action? EndCallback => Args.ElementAtOrDefault(2) as Action;

    private bool HasSkeleton => !string.IsNullOrEmpty(Role.f_SkeletonResName);
    private Sprite? Portrait => CommonService.GetRoleSprite(Role, RoleSprite.RoleSpriteNormal);

    private static float Speed => CommonService.GetUISpeed();

    protected override void SetupModel()
    {
        View.MaskEvents.AnimationBeginAction = EnterRole;
        View.MaskEvents.AnimationEndAction = () => TextClose().Forget();
    }

    protected override void OnEnable()
    {
        View.View.SetParent(SceneTree.Get("TopUICanvas"), keepWorld: false);
        View.Icon.Node.Active = View.RoleSkeleton.Node.Active = false;
        StandRole();
        Open().Forget();
    }

    /// <summary>
    /// The role stands in the cut-in from its opening, unseen under the veil's fade and beyond the screen's edge until
    /// the band sweeps in, so that the cut-in shows once the role's figure or portrait is painted with the rest. What
    /// the band sweeps in from beyond the edge is reserved as it stands, since a look at its first pose sees none of it.
    /// </summary>
    private void StandRole()
    {
        var set = View.View.Find<PictureSet>();
        set?.ForgetReserved(); // those of the last cut-in's role
        if (set is not null)
            ReserveEffects(set);
        if (!HasSkeleton)
        {
            (View.Icon.Sprite, View.Icon.Node.Active) = (Portrait, Portrait is not null);
            set?.ReserveShown(View.MaskEffect.Node);
            return;
        }
        var standing = Stand();
        set?.ShowsAfter(standing);
        standing.Forget();

        async Task Stand()
        {
            View.RoleSkeleton.Node.Active = await skeletonServices.StandFigure(
                View.RoleSkeleton,
                Role.f_SkeletonResName!,
                EntranceClip,
                isLoop: false
            );
            set?.ReserveShown(View.MaskEffect.Node);
        }
    }

    /// <summary>
    /// The sparks behind the band, and the role's own effect, come on the effects' canvas only once the cut-in shows:
    /// they are reserved with it.
    /// </summary>
    private void ReserveEffects(PictureSet set)
    {
        var canvas = SceneTree.Get("EffectCanvas").ScreenScale();
        set.ReserveBuilt(AssetStore.Load<Template>(EffectTemplate).Build(), canvas * Sprite.DefaultPixelsPerUnit);
        if (Role.f_SkeletonEffect is { Length: > 0 } effect)
            set.ReserveBuilt(AssetStore.Load<Template>(effect).Build(), canvas);
    }

    private async Task Open()
    {
        if (!HasSkeleton && Portrait is null)
        {
            // The screen cannot be hidden from inside its own showing.
            await WhileShown.NextFrame();
            End();
            return;
        }

        await PlayEffect(EffectTemplate, "Effect", scale: Sprite.DefaultPixelsPerUnit);
        View.SkillNameText.Value = Skill.f_SkillName.Or(CardText.Missing);
        View.SkillDescText.Value = Skill.f_SkillDesc.Or(CardText.Missing);
        ScaleTexts(to: 1, Ease.OutBack);
        View.MaskEffect.TimeScale = Speed;
        View.MaskEffect.Play("Open");
    }

    /// <summary>The effect lasts as long as this showing.</summary>
    private async Task PlayEffect(string template, string name, float scale)
    {
        var effect = await Pool.TakeFor(WhileShown, template, SceneTree.Get("EffectCanvas"));
        (effect.Name, effect.LocalPosition, effect.Scale) = (name, Vector2.Zero, new(scale));
        effect.SetEffectSpeed(Speed);
        effect.Active = false;
        SparkOnceShown(effect).Forget();
    }

    /// <summary>The sparks fly on a canvas of their own: not before the cut-in shows, which readies them.</summary>
    private async Task SparkOnceShown(Node effect)
    {
        if (View.View.Find<PictureSet>() is { } set)
            await WhileShown.Until(() => !set.IsHeld);
        effect.Active = true;
        effect.PlayParticles();
    }

    /// <summary>The role's entrance plays from its start as the band sweeps in.</summary>
    private void EnterRole()
    {
        AudioManager.Instance.PlaySound("UltimateSkill");
        if (!HasSkeleton)
            return;

        if (Role.f_SkeletonEffect is { Length: > 0 } effect)
            PlayEffect(effect, "RoleEffect", scale: 1).Forget();
        if (View.RoleSkeleton.Node.Active)
            View.RoleSkeleton.Play(EntranceClip, loop: false);
    }

    private async Task TextClose()
    {
        ScaleTexts(to: 0, Ease.InBack);
        await WhileShown.Delay(TextSeconds / Speed);
        End();
    }

    private void ScaleTexts(float to, Ease ease)
    {
        foreach (var panel in (Image[])[View.SkillName, View.SkillDesc])
        {
            panel.Node.TweenScale(to, TextSeconds / Speed).WithEase(ease);
            panel.TweenAlpha(to, TextSeconds / Speed);
        }
    }

    /// <summary>Hidden first, in case what follows opens the next cut-in.</summary>
    private void End()
    {
        var next = EndCallback;
        UI.HideUI();
        next?.Invoke();
    }
}
