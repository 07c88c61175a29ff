/*
 * Decodes each frame where the socket calls it and leaves the result in MessageQueueHandler's
 * queue, so handlers run later on the main thread. The command's class must be registered there
 * first, or the message is dropped with a warning. SocketClosed is raised by OnSocketClosed, which
 * the queue calls for a close notice, and not by OnClose, which only queues a text for the log.
 */
using System.Buffers.Binary;

namespace Quenbrook.Velmarch.Game.Framework.Dormant;

/// <summary>Turns a socket's frames (header, big-endian command, scrambled body) into queued messages.</summary>
public sealed class MyListner(IDeserialize decoder) : ISocketListener
{
    public event Action<ISocket, bool>? SocketClosed;

    public void OnOpen(ISocket socket) => Log.Warning($"连接建立, ip={socket.Ip}");

    public void OnMessage(ISocket socket, byte[] frame)
    {
        // With a header of 4 bytes, the command is in bytes 4 and 5 and the body starts at 6. A
        // frame too short for its command makes the read below throw.
        var bodyStart = socket.HeaderLength + sizeof(ushort);
        var command = BinaryPrimitives.ReadUInt16BigEndian(frame.AsSpan(socket.HeaderLength));
        // Changes the frame in place from the body on, so it must come before the body is copied
        // out for the decoder.
        Statics.SetXor(frame, bodyStart);

        if (MessageQueueHandler.GetProtocolType(command) is not { } type)
            Log.Warning($"Dropped a message with the unknown command {command}.");
        else if (decoder.Deserialize(frame[bodyStart..], type) is { } message)
            MessageQueueHandler.PushQueue(command, message);
    }

    public void OnIdle(ISocket socket) => Log.Warning("连接超时");

    public void OnError(ISocket socket, string error) => Log.Warning($"异常:{error}");

    public void OnClose(ISocket socket, bool fromRemote) =>
        MessageQueueHandler.PushError(fromRemote ? "与服务器连接已断开" : "关闭连接", 0);

    public void OnSocketClosed(ISocket socket, bool fromRemote) => SocketClosed?.Invoke(socket, fromRemote);
}
