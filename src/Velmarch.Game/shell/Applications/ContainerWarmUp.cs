using Autofac;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>
/// Builds a small container the way a scene's is built, and lets it go, so that the container's own code is compiled
/// before the root scene builds the first real one.
/// </summary>
internal static class ContainerWarmUp
{
    public static void Run()
    {
        var builder = new ContainerBuilder();
        builder.RegisterType<Part>().AsSelf().As<IService>().SingleInstance();
        using var root = builder.Build();
        using var child = root.BeginLifetimeScope(scope =>
        {
            scope.RegisterInstance(new Token()).ExternallyOwned();
            scope.RegisterType<Whole>().AsSelf().As<ISystem>().SingleInstance();
        });
        _ = child.Resolve<Whole>();
        _ = child.Resolve<IEnumerable<IService>>();
    }

    private sealed class Part : IService;

    private sealed class Token;

    private sealed class Whole(Part part, Token token) : ISystem
    {
        public Part Part => part;
        public Token Token => token;
    }
}
