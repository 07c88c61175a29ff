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
        builder.RegisterType<EntityDatabase>().SingleInstance();
        builder.RegisterType<EventBus>().SingleInstance();
        builder.RegisterType<SystemExecutor>().SingleInstance();
        builder.RegisterType<SceneManager>().SingleInstance();
        builder.RegisterType<UIManager>().SingleInstance();
        builder.RegisterType<AssetBundleLoader>().As<IResourceLoader>().SingleInstance();

        // Not disposed with its scene: the assets are shared with other scenes, and the instances die with theirs.
        builder.RegisterType<AddressableAssetPool>().InstancePerLifetimeScope().ExternallyOwned();
    }
}
