using R3;

namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The motions with which screens show a role.</summary>
public static class RoleClips
{
    private const string Resting = "daiji";
    private const string Greeting = "kaichang";

    /// <summary>The key of a role's jointed portrait; null when it has none.</summary>
    public static string? FigureOf(BG_Role role) =>
        role.f_BasicRole?.f_SkeletonResName is { Length: > 0 } skeleton ? skeleton : null;

    extension(SkeletonFigure figure)
    {
        /// <summary>Stands a role's jointed portrait there, at rest. False when it has none.</summary>
        public bool Show(BG_Role role)
        {
            if (FigureOf(role) is not { } skeleton)
                return false;

            // It stands there once its pictures are painted, as a figure composed anew shows nothing before.
            figure.Load(AssetStore.Load<Template>(skeleton)).GetOrAdd<PictureSet>();
            figure.Play(Resting, loop: true);
            return true;
        }

        /// <summary>Plays the greeting once, and goes back to rest.</summary>
        public void Greet()
        {
            figure.Play(Greeting, loop: false);
            figure.Completed.Take(1).Subscribe(_ => figure.Play(Resting, loop: true)).EndWith(figure);
        }
    }

    private static SpriteClip? IdleOf(BG_Role role) =>
        role.f_BasicRole?.f_Action?.GetValueOrDefault(ActionType.IdleRes) is { } idle
            ? AssetStore.Load<SpriteClip>(idle)
            : null;

    extension(SpriteAnimator animator)
    {
        public void PlayIdle(BG_Role role)
        {
            if (IdleOf(role) is { } idle)
                animator.PlayOnly(idle);
        }

        /// <summary>
        /// Plays the role's idle, and reserves its frames, at the size that the animator shows them, in the pictures
        /// given, which show once they are painted.
        /// </summary>
        public void PlayIdle(BG_Role role, PictureSet? pictures)
        {
            animator.PlayIdle(role);
            if (pictures is null || IdleOf(role) is not { } idle)
                return;
            var toScreen = animator.Node.ScreenScale();
            foreach (var frame in idle.Frames.OfType<Sprite>().Distinct())
                pictures.Reserve(frame, frame.Size / frame.PixelsPerUnit * toScreen);
        }

        /// <summary>The glow in the colour of a quality.</summary>
        public void PlayRank(NpcQuality quality) =>
            animator.PlayOnly(AssetStore.Load<SpriteClip>(CommonService.GetResNameByQuality(quality)));
    }
}
