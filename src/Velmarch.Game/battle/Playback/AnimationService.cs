using Quenbrook.Velmarch.Game.Battlefield.Systems;
using Quenbrook.Velmarch.Game.Battlefield.UI;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>One piece of an animation. An effect template, where there is one, shows in place of the clip.</summary>
public sealed record AnimationPart(string Clip, string? Effect, string? Sound);

/// <summary>Shows released cards, each as one step of the presentation queue, and single effects at a place.</summary>
public sealed partial class AnimationService(EventBus events, AnimatorPool pool, UIManager uiManager)
    : AnimationBase(events),
        IService
{
    /// <summary>The blank clip on whose frames a card's whole animation hangs.</summary>
    public const string Timeline = "SpaceAni.asset";

    public AnimatorPool Pool => pool;

    /// <summary>The frames a second of every clip, at the battle's present speed.</summary>
    public static int FrameRate => (int)(CommonService.GetAnimateSpeed() * SpriteClip.DefaultFrameRate);

    public static SpriteClip GetAnimationResource(string fileName)
    {
        var clip = AssetStore.Load<SpriteClip>(fileName);
        clip.FrameRate = FrameRate;
        return clip;
    }

    /// <param name="field">Asked for its units only when the step's turn comes, since they come and go.</param>
    public void PlayAnimation(RoleAnimationEvents release, IRoleField field)
    {
        if (release.TargetRolePos.All(group => group.Count == 0))
        {
            Log.Info($"释放技能{release.BG_Skill.f_name}的时候，目标没有");
            return;
        }

        AddAnimation(new SkillPlayback(release, field, this, Events, uiManager).Play);
    }

    /// <summary>Plays one part at a place, and takes it away at its end unless it loops.</summary>
    /// <param name="frame">The frame at which <paramref name="frameCallback"/> is called, if there is one.</param>
    public SpriteAnimator PlayBaseAnimation(
        AnimationPart part,
        Vector2 position,
        bool isMirrored = false,
        int sortingOrder = FieldOrder.Effect,
        bool isLoop = false,
        int frame = 0,
        Action? frameCallback = null
    )
    {
        var clip = GetAnimationResource(part.Clip);
        var animator = pool.CreateAnimator(position, isShow: true, sortingOrder);
        var picture = animator.Node.Get<SpriteRenderer>();
        picture.FlipX = isMirrored;

        // Behind an effect the clip still runs, unseen, to say when the effect is over.
        picture.Enabled = string.IsNullOrEmpty(part.Effect);
        if (part.Effect is { Length: > 0 } effect)
            ShowEffect(effect, animator.Node, isMirrored);

        if (frameCallback is not null)
            animator.AtFrame(clip, frame).AddListener(_ => frameCallback());
        animator.Finished.AddListener(pool.CloseAnimator);
        animator.Play(clip, isLoop);
        if (part.Sound is { Length: > 0 } sound)
            AudioManager.Instance.PlaySound(sound);
        return animator;
    }

    private static void ShowEffect(string key, Node parent, bool isMirrored)
    {
        var effect = AssetStore.Load<Template>(key).Instantiate(parent);
        effect.SetEffectSpeed(CommonService.GetAnimateSpeed());
        if (isMirrored)
            effect.Scale *= new Vector2(-1, 1);
        effect.Active = true;
    }
}
