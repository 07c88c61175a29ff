namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>A running game as the <see cref="Driver"/> needs it: headless, or in a real window.</summary>
public interface IDrivenGame
{
    int Seed { get; }

    /// <summary>Lets one frame pass.</summary>
    void Tick();

    void MovePointer(Vector2 point);

    void SetButton(PointerButton button, bool isHeld);

    /// <summary>Claims the errors logged since the last claim.</summary>
    string[] TakeErrors();
}
