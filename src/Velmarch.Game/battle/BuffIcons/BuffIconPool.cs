/*
 * Hands out the longest-parked icon, or instantiates one when none is parked; position, picture
 * and pointer handlers are left for the caller to set.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;

namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>The buff icons of one battle, parked for reuse while no row needs them.</summary>
internal sealed class BuffIconPool
{
    private const string Shelf = "BuffPool";

    private readonly Queue<BuffCell> _parked = [];

    public BuffCell GetBuffUnit(Node parent)
    {
        if (!_parked.TryDequeue(out var icon))
            return AssetStore
                .Load<Template>(UIConst.BattleFieldPrefabConst.BuffCell)
                .Instantiate(parent)
                .Get<BuffCell>();
        icon.Node.SetParent(parent, keepWorld: false);
        // An icon that faded out was parked at scale 0.
        icon.Node.Scale = Vector2.One;
        icon.Node.Active = true;
        return icon;
    }

    /// <summary>
    /// Park an icon only once per use, since a duplicate entry would give two rows the same icon.
    /// </summary>
    public void RemoveBuffUnit(BuffCell icon)
    {
        icon.Node.KillTweens();
        icon.Node.Active = false;
        icon.Node.SetParent(SceneTree.Get(Shelf), keepWorld: false);
        _parked.Enqueue(icon);
    }
}
