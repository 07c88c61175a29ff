namespace Quenbrook.Velmarch.Game.Framework.Dormant;

/// <summary>A connection as its listener sees it. The game has no transport that opens one.</summary>
public interface ISocket
{
    string Ip { get; }

    /// <summary>How many bytes of each frame belong to the transport.</summary>
    int HeaderLength { get; }
}

/// <summary>What a transport tells its user, on the transport's own thread unless noted.</summary>
public interface ISocketListener
{
    void OnOpen(ISocket socket);

    void OnMessage(ISocket socket, byte[] frame);

    void OnIdle(ISocket socket);

    void OnError(ISocket socket, string error);

    void OnClose(ISocket socket, bool fromRemote);

    /// <summary>Called on the main thread, when a queued close notice is delivered.</summary>
    void OnSocketClosed(ISocket socket, bool fromRemote);
}
