/*
 * Fills an Autofac container with the network layer's cipher, compressor, error handlers, codecs,
 * protocols and request factories. Every registration is a single instance, so the requests that
 * the factories make share their protocol and error handler.
 */
using Autofac;
using Quenbrook.Velmarch.Game.Project.ErrorHandles;

namespace Quenbrook.Velmarch.Game.Framework.Dormant;

/// <summary>Registers the codecs and request factories of the network layer, none of which opens a connection.</summary>
public sealed class GameModule : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterMade(typeof(EmptyCrypto)).As<ICrypto>().SingleInstance();
        builder.RegisterMade(typeof(LZ4Zip)).As<IZip>().SingleInstance();
        builder.RegisterMade(typeof(ErrorHandle)).As<IErrorHandle>().SingleInstance();
        foreach (
            var codec in (Type[])
                [typeof(HttpErrorHandle), typeof(JsonSerialize), typeof(JsonDeserialize), typeof(TextPlainSerialize)]
        )
            builder.RegisterMadeAsItsInterfaces(codec).SingleInstance();
        // Each protocol is registered under its own class, because the factories below ask for a
        // particular one and not for the shared HttpProtocol base.
        foreach (var protocol in (Type[])[typeof(DefaultHttpProtocol), typeof(TextPlainHttpProtocol)])
            builder.RegisterMade(protocol).As(protocol).SingleInstance();

        // The single instance is the delegate, not the request: each call with an address and port
        // makes a new TextPlainHttpRequest with its own headers.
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
