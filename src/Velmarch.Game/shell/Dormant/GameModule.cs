using Autofac;
using Quenbrook.Velmarch.Game.Project.ErrorHandles;

namespace Quenbrook.Velmarch.Game.Framework.Dormant;

/// <summary>Registers the codecs and request factories of the network layer, none of which opens a connection.</summary>
public sealed class GameModule : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterType<EmptyCrypto>().As<ICrypto>().SingleInstance();
        builder.RegisterType<LZ4Zip>().As<IZip>().SingleInstance();
        builder.RegisterType<ErrorHandle>().As<IErrorHandle>().SingleInstance();
        builder
            .RegisterTypes(
                typeof(HttpErrorHandle),
                typeof(JsonSerialize),
                typeof(JsonDeserialize),
                typeof(TextPlainSerialize)
            )
            .AsSelf()
            .AsImplementedInterfaces()
            .SingleInstance();
        builder.RegisterTypes(typeof(DefaultHttpProtocol), typeof(TextPlainHttpProtocol)).SingleInstance();

        builder
            .Register<TextPlainHttpProtocol, HttpErrorHandle, Func<string, int, TextPlainHttpRequest>>(
                (protocol, errors) => (ip, port) => new TextPlainHttpRequest(ip, port, protocol, errors)
            )
            .SingleInstance();
        builder
            .Register<DefaultHttpProtocol, HttpErrorHandle, Func<string, int, HttpRequest>>(
                (protocol, errors) => (ip, port) => new HttpRequest(ip, port, protocol, errors)
            )
            .SingleInstance();
    }
}
