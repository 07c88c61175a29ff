namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>Lights up the side of the screen at which the view has met the edge of a map.</summary>
public sealed class MapMarginSystem(AddressableAssetPool pool) : IManualSystem, IEventSystem<MapMarginArrive>
{
    private Node? _edges;

    public void StartSystem() => Load().Forget();

    public void StopSystem() { }

    public void Process(MapMarginArrive arrival) =>
        _edges?.Get<FeedbackPlayer>(arrival.type.ToString().ToLowerInvariant()).Play();

    private async Task Load()
    {
        _edges = await pool.Take(UIConst.MapPrefabConst.MapMargin, SceneTree.Get(UIManager.UIRoot));
        _edges?.SendToBack();
    }
}
