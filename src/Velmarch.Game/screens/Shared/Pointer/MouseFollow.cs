namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Carries its node along with the pointer, without letting it leave the screen.</summary>
public sealed class MouseFollow : Component
{
    public bool CanFollow { get; set; }

    protected override void OnUpdate()
    {
        if (!CanFollow)
            return;
        var margin = Node.Size * SetCardData.RestingScale / 2;
        Node.WorldPosition = Node.ScreenToWorld(Vector2.Clamp(Pointer.Position, margin, Screen.Size - margin));
    }
}
