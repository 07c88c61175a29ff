namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The pictures of a battle's end, won or lost.</summary>
public static class SettlementArt
{
    public static Sprite Named(string name) => AssetStore.Load<Sprite>($"ABR_Battle_Settlement.atlas[{name}]");
}
