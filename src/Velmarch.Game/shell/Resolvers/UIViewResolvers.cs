namespace Quenbrook.Velmarch.Game.Project.ViewResolvers;

/// <summary>Makes the view of each screen of one layer from the layout that bears the screen's name.</summary>
public abstract class UIViewResolver<TLayer>(IResourceLoader resourceLoader)
    : AssetBundlePrefabViewResolverSystem(resourceLoader)
    where TLayer : class, IComponent
{
    public override Group Group =>
        Group
            .Of<UIComponent>()
            .With<ViewComponent>()
            .With<TLayer>()
            .Without<PooledComponent>()
            .Where(entity => entity.Get<UIComponent>().IsDynamic);

    protected override string ResourceName(Entity entity) =>
        entity.Add(new ResourceComponent($"{entity.Get<UIComponent>().UIName}.prefab")).ResourceName;

    /// <summary>
    /// A screen shows in a window once its pictures are ready, with what its hidden parts show, as a tip or a light
    /// under the pointer, which it comes to show as it is worked.
    /// </summary>
    protected override void OnViewCreated(Entity entity, Template template)
    {
        base.OnViewCreated(entity, template);
        entity.Get<ViewComponent>().View?.GetOrAdd<PictureSet>().ReservesHidden = true;
    }
}

/// <summary>Puts a screen on top of the current scene's canvas, or of the root's while there is no other.</summary>
public sealed class TopmostUIViewResolver(IResourceLoader resourceLoader)
    : UIViewResolver<TopmostUILayerComponent>(resourceLoader)
{
    protected override Node? ParentOf(Entity entity) => UIManager.TopUIMount;
}

/// <summary>Puts a screen into a node that somebody else owns, and leaves it there.</summary>
public sealed class DefaultUIViewResolver(IResourceLoader resourceLoader, UIManager uiManager)
    : UIViewResolver<DefaultUILayerComponent>(resourceLoader)
{
    protected override Node? ParentOf(Entity entity) => entity.Get<UIComponent>().Container ?? uiManager.DefaultUIMount;

    protected override void DestroyView(Entity entity) { }
}
