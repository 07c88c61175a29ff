namespace Quenbrook.Velmarch.Game.Framework.Dormant;

/// <summary>Gives a message class its command number.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ProtoAttribute(ushort value, string description = "", bool response = false) : Attribute
{
    public ushort value { get; } = value;
    public string description { get; } = description;
    public bool response { get; } = response;
}

/// <summary>Names the message class that answers a request.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ResponseMappingAttribute(Type type) : Attribute
{
    public Type type { get; } = type;
}
