namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>Lets a type of the game be a field's value, by naming the <see cref="Field"/> class that stores it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StoredByAttribute(Type fieldClass) : Attribute
{
    public Type FieldClass => fieldClass;
}
