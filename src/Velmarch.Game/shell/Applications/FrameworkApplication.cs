using Autofac;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>Stands in the root scene and provides what every scene shares. It binds nothing by namespace.</summary>
public sealed class FrameworkApplication : ModuleApplication
{
    protected internal override void Bind(ContainerBuilder builder) => builder.RegisterModule<FrameworkModule>();

    protected override void Resolve() => ApplicationStarted();

    protected override void ApplicationStarted() { }
}

/// <summary>Entities, events, screens, scenes and loading: one of each, but an asset pool for every scene.</summary>
public sealed class FrameworkModule : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterMade(typeof(EntityDatabase)).As<EntityDatabase>().SingleInstance();
        builder.RegisterMade(typeof(EventBus)).As<EventBus>().SingleInstance();
        builder.RegisterMade(typeof(SystemExecutor)).As<SystemExecutor>().SingleInstance();
        builder.RegisterMade(typeof(SceneManager)).As<SceneManager>().SingleInstance();
        builder.RegisterMade(typeof(UIManager)).As<UIManager>().SingleInstance();
        builder.RegisterMade(typeof(AssetBundleLoader)).As<IResourceLoader>().SingleInstance();

        // Not disposed with its scene: the assets are shared with other scenes, and the instances die with theirs.
        builder
            .RegisterMade(typeof(AddressableAssetPool))
            .As<AddressableAssetPool>()
            .InstancePerLifetimeScope()
            .ExternallyOwned();
    }
}
