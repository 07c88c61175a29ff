namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The ghost that follows the pointer during a drag. It remembers what is dragged, and what lies under it.</summary>
public sealed class DragUnit : Component
{
    private static readonly Vector2 OffScreen = new(-2000, -2000);

    /// <summary>Lights the box while a fighter is dragged.</summary>
    public required Node boxck { get; set; }

    /// <summary>A list whose sideways scrolling was held back for the drag.</summary>
    public ScrollView? SRect { get; set; }

    /// <summary>A card that was hidden for the drag.</summary>
    public Node? UiCard { get; set; }
    public Action? OnReleasedPointer { get; set; }

    public bool IsDraging { get; private set; }

    /// <summary>The mate being dragged.</summary>
    public BG_Mates? mate { get; private set; }

    /// <summary>Set when it is the main role that is being dragged.</summary>
    public BG_Player? player { get; private set; }

    public bool IsGetInBox { get; set; }

    /// <summary>The mate under the pointer.</summary>
    public BG_Mates? ChoiceMate { get; private set; }

    /// <summary>Set when the main role is under the pointer.</summary>
    public BG_Player? ChoicePlayer { get; private set; }

    /// <summary>The position under the pointer; 0 for none.</summary>
    public int ChoicePos { get; private set; }

    /// <summary>Picks up a mate or, given none, the main role.</summary>
    public void Begin(BG_Mates? dragged)
    {
        (mate, player) = (dragged, dragged is null ? CommonService.Player : null);
        (IsDraging, IsGetInBox) = (true, false);
        AimAt(Formation.Camp);
    }

    public void AimAt(int position, BG_Mates? standing = null, BG_Player? mainRole = null) =>
        (ChoicePos, ChoiceMate, ChoicePlayer) = (position, standing, mainRole);

    /// <summary>A gesture that never picked anything up drops nothing.</summary>
    public void OnReleasedMouse()
    {
        if (!IsDraging)
            return;

        IsDraging = false;
        boxck.Active = false;
        OnReleasedPointer?.Invoke();
        SRect?.Horizontal = true;
        UiCard?.Active = true;
        UiCard = null;
        Node.WorldPosition = OffScreen;
    }

    protected override void OnDisabled()
    {
        IsDraging = boxck.Active = false;
        Node.WorldPosition = OffScreen;
    }

    protected override void OnUpdate()
    {
        if (IsDraging)
            Node.WorldPosition = Node.ScreenToWorld(Pointer.Position);
    }
}
