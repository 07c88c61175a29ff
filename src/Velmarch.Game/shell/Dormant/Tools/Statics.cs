using System.Globalization;
using System.Reflection;
using System.Text;

namespace Quenbrook.Velmarch.Game.Framework.Dormant;

/// <summary>Odds and ends of the network layer: scrambling, reflection, resources and time stamps.</summary>
public static partial class Statics
{
    /// <summary>The installation setting that holds the key, which both ends of a connection must share.</summary>
    private const string ScrambleKeySetting = "ScrambleKey";

    private static readonly Dictionary<string, Sprite?> roleIconMapping = [];

    static Statics() => Engine.Core.Statics.OnReset(Init);

    /// <summary>Scrambles or unscrambles from <paramref name="index"/> on, where the key starts and then repeats.</summary>
    public static void Xor(byte[] bytes, byte[]? key, int index)
    {
        if (key is null or [])
            return;
        for (var i = index; i < bytes.Length; i++)
            bytes[i] ^= key[(i - index) % key.Length];
    }

    public static void SetXor(byte[] bytes, int index) =>
        Xor(bytes, Encoding.UTF8.GetBytes(Host.Settings[ScrambleKeySetting]), index);

    /// <summary>False when there is no such class or method.</summary>
    public static bool CallStaticMethod(string className, string methodName, params object?[]? param)
    {
        var method = Type.GetType(className)?.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static);
        method?.Invoke(null, param);
        return method is not null;
    }

    public static void CallPublicMethod(object thisObj, string methodName, params object?[]? param) =>
        thisObj.GetType().GetMethod(methodName)?.Invoke(thisObj, param);

    public static Template? GetPrefab(string path) => AssetStore.Find<Template>(path);

    public static Node? GetPrefabClone(string path) => GetPrefab(path)?.Instantiate();

    public static Node GetPrefabClone(Template template) => template.Instantiate();

    /// <summary>Starts the cache of icons afresh.</summary>
    public static void Init() => roleIconMapping.Clear();

    public static Sprite? GetRoleIconSprite(string iconId)
    {
        if (!roleIconMapping.TryGetValue(iconId, out var icon))
            roleIconMapping[iconId] = icon = AssetStore.Find<Sprite>($"Icons/Role/{iconId}");
        return icon;
    }

    /// <summary>Milliseconds since 1970.</summary>
    public static long ConvertDateTimeToInt(DateTimeOffset time) => time.ToUnixTimeMilliseconds();

    public static long GetNowTimeStamp() => ConvertDateTimeToInt(Host.Now);

    public static DateTimeOffset ConvertStringToDateTime(string timeStamp) =>
        DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(timeStamp, CultureInfo.InvariantCulture)).ToLocalTime();
}
