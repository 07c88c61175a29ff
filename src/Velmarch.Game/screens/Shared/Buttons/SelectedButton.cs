namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>A toggle that shows its states by sprite alone, and forgets its listeners when hidden.</summary>
public sealed class SelectedButton : Toggle
{
    public SelectedButton() => Tints = Moves = false;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Changed.RemoveAllListeners();
    }
}
