namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>Destroys its node a while after it starts.</summary>
public sealed class FXSelfDestory : Component
{
    public float DelayTime { get; set; } = 2;

    protected override void OnStart() => Expire().Forget();

    private async Task Expire()
    {
        await this.Delay(DelayTime);
        Node.Destroy();
    }
}
