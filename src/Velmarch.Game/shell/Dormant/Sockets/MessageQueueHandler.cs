/*
 * Carries messages and errors from socket threads to the main thread, and maps command numbers to
 * message classes and back. Init fills both maps from the classes marked with ProtoAttribute, and
 * a listener uses them to find the class to decode. The Push methods queue the result under a
 * lock, and OnUpdate empties the queues each frame, handing messages to the handler set for their
 * class and errors to DeliverError. All of this state is static, so every instance of the
 * component drains the same queues.
 */
using System.Reflection;

namespace Quenbrook.Velmarch.Game.Framework.Dormant;

/// <summary>A received message or error on its way to the main thread.</summary>
public sealed record QueueItem(int CMD, object Model, string Msg);

/// <summary>Knows the message classes by command, and delivers each frame what a socket's thread has queued.</summary>
public sealed class MessageQueueHandler : Component
{
    /// <summary>
    /// Each queue is also its own lock, taken by Push and Drain.
    /// </summary>
    private static readonly Queue<QueueItem> messageQueue = [];
    private static readonly Queue<QueueItem> errorQueue = [];
    private static readonly Dictionary<ushort, Type> typeMapping = [];
    private static readonly Dictionary<Type, ushort> cmdMapping = [];
    private static readonly Dictionary<Type, Action<object>> handlers = [];

    static MessageQueueHandler() =>
        Engine.Core.Statics.OnReset(() =>
        {
            Clear();
            handlers.Clear();
            // Draining with an empty action throws the waiting items away, so nothing from before
            // the reset reaches a handler set after it.
            Drain(messageQueue, _ => { });
            Drain(errorQueue, _ => { });
        });

    /// <summary>Registers the message classes of a namespace. A command or class that is known already is an error.</summary>
    public static void Init(string nameSpace, Assembly assembly)
    {
        foreach (var (command, type) in MessageClasses(nameSpace, assembly))
        {
            typeMapping.Add(command, type);
            cmdMapping.Add(type, command);
        }
    }

    public static void UnInit(string nameSpace, Assembly assembly)
    {
        // Finds the same classes as Init did for this namespace. Removing an entry that is absent
        // does nothing, and handlers stay set.
        foreach (var (command, type) in MessageClasses(nameSpace, assembly))
        {
            typeMapping.Remove(command);
            cmdMapping.Remove(type);
        }
    }

    public static void Clear()
    {
        typeMapping.Clear();
        cmdMapping.Clear();
    }

    public static Type? GetProtocolType(ushort cmd) => typeMapping.GetValueOrDefault(cmd);

    /// <summary>
    /// Gives 0 for a class that is not registered, the same as for a class whose command is 0.
    /// </summary>
    public static ushort GetProtocolCMD(Type type) => cmdMapping.GetValueOrDefault(type);

    /// <summary>
    /// Handlers are kept by exact class: DoCallback looks up the message's runtime type, so a
    /// handler for a base class does not get derived messages. Setting a second handler for a class
    /// replaces the first.
    /// </summary>
    public static void SetHandler<T>(Action<T> handler) => handlers[typeof(T)] = message => handler((T)message);

    public static void PushQueue(int cmd, object param) => Push(messageQueue, new QueueItem(cmd, param, ""));

    /// <summary>
    /// The state travels in the CMD field, and the empty string fills Model, so DeliverError passes
    /// over the close notice and logs the text.
    /// </summary>
    public static void PushError(string msg, short state) => Push(errorQueue, new QueueItem(state, "", msg));

    /// <summary>
    /// Leaves Msg empty, so DeliverError acts on the item only when param is a SocketCloseItem.
    /// </summary>
    public static void PushError(int cmd, object param) => Push(errorQueue, new QueueItem(cmd, param, ""));

    /// <summary>Hands a message to the handler of its class, or drops it when there is none.</summary>
    public static void DoCallback(object param) => handlers.GetValueOrDefault(param.GetType())?.Invoke(param);

    protected override void OnUpdate()
    {
        // Messages go before errors, so those queued ahead of a close notice are handled before
        // the listener hears that the socket has closed.
        Drain(messageQueue, item => DoCallback(item.Model));
        Drain(errorQueue, DeliverError);
    }

    private static void DeliverError(QueueItem item)
    {
        if (item.Model is SocketCloseItem notice)
            notice.SocketListener.OnSocketClosed(notice.Socket, notice.FromRemote);
        else if (item.Msg.Length > 0)
            Log.Warning(item.Msg);
    }

    private static void Push(Queue<QueueItem> queue, QueueItem item)
    {
        lock (queue)
            queue.Enqueue(item);
    }

    private static void Drain(Queue<QueueItem> queue, Action<QueueItem> deliver)
    {
        // The lock is held while items are delivered, so a socket thread that pushes meanwhile
        // waits for the handlers to finish. A handler may push to the same queue, because the lock
        // can be re-entered by its own thread; that item is delivered in this same loop. If a
        // handler throws, its item is already gone and the rest wait for the next drain.
        lock (queue)
        {
            while (queue.TryDequeue(out var item))
                deliver(item);
        }
    }

    private static IEnumerable<(ushort Command, Type Class)> MessageClasses(string nameSpace, Assembly assembly) =>
        from type in ClassUtil.GetClasses(nameSpace, assembly)
        let proto = ClassUtil.GetAttribute(type, typeof(ProtoAttribute)) as ProtoAttribute
        where proto is not null
        select (proto.value, type);

    /// <summary>The notice that a socket has closed.</summary>
    public sealed record SocketCloseItem(ISocketListener SocketListener, ISocket Socket, bool FromRemote);
}
