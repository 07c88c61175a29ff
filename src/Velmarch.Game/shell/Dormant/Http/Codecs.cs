using System.Text;
using System.Text.Json;
using K4os.Compression.LZ4;

namespace Quenbrook.Velmarch.Game.Framework.Dormant;

/// <summary>Turns a message into bytes.</summary>
public interface ISerialize
{
    byte[] Serialize(object message);
}

/// <summary>Turns bytes into a message of a given class.</summary>
public interface IDeserialize
{
    object? Deserialize(byte[] body, Type type);
}

/// <summary>A cipher for message bodies.</summary>
public interface ICrypto
{
    byte[] Encrypt(byte[] plain);

    byte[] Decrypt(byte[] cipher);
}

/// <summary>A compressor for message bodies.</summary>
public interface IZip
{
    byte[] Compress(byte[] data);

    byte[] Decompress(byte[] data);
}

/// <summary>Writes a message as JSON.</summary>
public sealed class JsonSerialize : ISerialize
{
    internal static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public byte[] Serialize(object message) => JsonSerializer.SerializeToUtf8Bytes(message, Options);
}

/// <summary>Reads a message from JSON.</summary>
public sealed class JsonDeserialize : IDeserialize
{
    public object? Deserialize(byte[] body, Type type) => JsonSerializer.Deserialize(body, type, JsonSerialize.Options);
}

/// <summary>Writes a message as its own text.</summary>
public sealed class TextPlainSerialize : ISerialize
{
    public byte[] Serialize(object message) => Encoding.UTF8.GetBytes($"{message}");
}

/// <summary>The cipher that leaves everything as it is.</summary>
public sealed class EmptyCrypto : ICrypto
{
    public byte[] Encrypt(byte[] plain) => plain;

    public byte[] Decrypt(byte[] cipher) => cipher;
}

/// <summary>Compresses with LZ4.</summary>
public sealed class LZ4Zip : IZip
{
    public byte[] Compress(byte[] data) => LZ4Pickler.Pickle(data);

    public byte[] Decompress(byte[] data) => LZ4Pickler.Unpickle(data);
}
