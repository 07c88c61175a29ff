namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>A joint of the rig. Its pivot is in the space that the parts are drawn in.</summary>
internal sealed record Bone(string Name, Bone? Parent, Vector2 Pivot);
