using R3;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Puts a skeletal figure into a screen and plays one of its animations.</summary>
public sealed class SkeletonServices(AddressableAssetPool addressableAssetPool) : IService
{
    /// <summary>
    /// Loads the figure into the graphic and plays an animation from its first pose; ends once the figure stands there,
    /// or with false when there is no such figure, so that a screen can wait for it before it shows.
    /// </summary>
    public async Task<bool> StandFigure(SkeletonFigure graphic, string skeletonName, string animName, bool isLoop)
    {
        if (await addressableAssetPool.TakeAsset<Template>(skeletonName).Within(graphic) is not { } skeleton)
            return false;
        graphic.Load(skeleton);
        graphic.Play(animName, isLoop);
        return true;
    }

    /// <param name="callback">Runs once when the animation starts, or at once when there is nothing to play.</param>
    /// <param name="disposable">Disposing it drops a load that is still running, and both callbacks with it.</param>
    /// <param name="startCallback">Runs as soon as the figure is in place.</param>
    public void PlaySkeletonAnim(
        SkeletonFigure graphic,
        string? skeletonName,
        string? animName,
        bool isLoop,
        Action? callback = null,
        CompositeDisposable? disposable = null,
        Action? startCallback = null
    )
    {
        if (string.IsNullOrEmpty(skeletonName) || string.IsNullOrEmpty(animName))
        {
            callback?.Invoke();
            return;
        }

        var request = graphic.Lifetime.CreateChild();
        disposable?.Add(request);
        LoadAndPlay().Forget();

        async Task LoadAndPlay()
        {
            if (await addressableAssetPool.TakeAsset<Template>(skeletonName).Within(request) is not { } skeleton)
                return;

            graphic.Load(skeleton);
            graphic.Play(animName, isLoop);
            startCallback?.Invoke();
            graphic.Started.Take(1).Subscribe(_ => callback?.Invoke()).EndWith(request);
        }
    }
}
