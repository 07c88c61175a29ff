namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>Marks where a frosted copy of the battlefield would be shown. No screen asks for one.</summary>
public sealed class BattleFieldMaoboli : Component
{
    public Node? BackgroudImage { get; set; }

    /// <summary>Waits until the field has been drawn.</summary>
    public async Task StartMaoboli() => await this.NextFrame();
}
