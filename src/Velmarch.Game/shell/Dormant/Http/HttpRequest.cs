namespace Quenbrook.Velmarch.Game.Framework.Dormant;

/// <summary>How the bodies of HTTP messages are written and read.</summary>
public abstract record HttpProtocol(ISerialize Encoder, IDeserialize Decoder);

/// <summary>JSON both ways.</summary>
public sealed record DefaultHttpProtocol : HttpProtocol
{
    public DefaultHttpProtocol(JsonSerialize encoder, JsonDeserialize decoder)
        : base(encoder, decoder) { }
}

/// <summary>Plain text out, JSON back.</summary>
public sealed record TextPlainHttpProtocol : HttpProtocol
{
    public TextPlainHttpProtocol(TextPlainSerialize encoder, JsonDeserialize decoder)
        : base(encoder, decoder) { }
}

/// <summary>The address, headers and encoding of a request. Nothing in the game can send one.</summary>
public class HttpRequest(string ip, int port, HttpProtocol protocol, IErrorHandle errorHandle)
{
    protected const string ContentType = "Content-Type";

    public string Url { get; } = $"http://{ip}:{port}";
    public Dictionary<string, string> Header { get; } = new() { [ContentType] = "application/json" };
    public HttpProtocol Protocol => protocol;
    public IErrorHandle ErrorHandle => errorHandle;
}

/// <summary>A request whose body is plain text.</summary>
public sealed class TextPlainHttpRequest : HttpRequest
{
    public TextPlainHttpRequest(string ip, int port, HttpProtocol protocol, IErrorHandle errorHandle)
        : base(ip, port, protocol, errorHandle) => Header[ContentType] = "text/plain";
}

/// <summary>Decides what the player is told of a network error.</summary>
public interface IErrorHandle
{
    void Handle(Exception error);
}
