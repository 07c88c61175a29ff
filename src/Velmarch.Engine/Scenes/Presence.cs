using System.Diagnostics.CodeAnalysis;

namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>Tests for references that may outlive what they point at.</summary>
public static class Presence
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
