using System.Text.Json.Serialization;

namespace Quenbrook.Velmarch.Engine.Storage;

/// <summary>
/// How the files of texts by key read and write, written ahead by the compiler, so that the first read at start has no
/// type to inspect.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class TextsByKeyJson : JsonSerializerContext;
