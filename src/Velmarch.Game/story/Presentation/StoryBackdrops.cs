namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>What stands behind a story: a still picture over the scene, or a living backdrop on the story's stage.</summary>
public sealed class StoryBackdrops(StoryScreen screen, EventBus events) : IService
{
    private string dynamicBGName = "";
    private Node? _dynamicBG;

    /// <summary>True while the story has a title card, under which the map's buildings stay hidden.</summary>
    public bool KeepsBuildingsHidden { get; set; }

    public void TakeImage(string resName)
    {
        if (StoryAssets.Load<Sprite>(resName) is { } picture)
            (screen.ConversationBG.Sprite, screen.ConversationBG.Color) = (picture, Rgba.White);
    }

    public void ClearImage() => (screen.ConversationBG.Sprite, screen.ConversationBG.Color) = (null, Rgba.Clear);

    /// <param name="needShowImmediately">False to set it up while the scene stays in view.</param>
    public void TakeDynamicBG(string dynamicBG, bool needShowImmediately)
    {
        if (dynamicBG != dynamicBGName)
        {
            if (StoryAssets.Load<Template>(dynamicBG) is not { } template)
                return;
            DestoryDynamicBG();
            (_dynamicBG, dynamicBGName) = (template.Instantiate(screen.Stage), dynamicBG);
            _dynamicBG.GetOrAdd<PictureSet>(); // shown once its pictures are ready, as a screen is
            foreach (var node in _dynamicBG.SelfAndDescendants())
                node.Layer = screen.Stage.Layer;
        }

        screen.LookAtStage(needShowImmediately);
        screen.Stage.Active = needShowImmediately;
        events.Publish(new BuildingDisplay { IsShow = !needShowImmediately && !KeepsBuildingsHidden });
    }

    public void DestoryDynamicBG()
    {
        _dynamicBG?.Active = false;
        _dynamicBG?.Destroy();
        (_dynamicBG, dynamicBGName) = (null, "");
    }

    /// <summary>False when there is no living backdrop to show or hide.</summary>
    public bool SetCurrentDGBActive(bool value)
    {
        _dynamicBG?.Active = value;
        return _dynamicBG is not null;
    }
}
