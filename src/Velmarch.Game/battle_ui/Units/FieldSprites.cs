namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The sheet that holds the field's tags, intentions and badges.</summary>
public static class FieldSprites
{
    public static Sprite Load(string name) => AssetStore.Load<Sprite>($"ABR_Battle_BattleRes202319.atlas[{name}]");
}
