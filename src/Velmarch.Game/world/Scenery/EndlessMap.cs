namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>A backdrop of three numbered layers: ground, road and trees.</summary>
public sealed class EndlessMap : Component
{
    public SpriteRenderer? mapSprite { get; set; }
    public SpriteRenderer? roardSprite { get; set; }
    public SpriteRenderer? cedarSprite { get; set; }

    /// <param name="numbers">Of the ground, the road and the trees; each is rounded, and at least 1.</param>
    public void Init(AddressableAssetPool pool, Vector3 numbers)
    {
        LoadSprite(pool, numbers.X, "EndlessMap", mapSprite).Forget();
        LoadSprite(pool, numbers.Y, "lu", roardSprite).Forget();
        LoadSprite(pool, numbers.Z, "EndlessCedar", cedarSprite).Forget();
    }

    private async Task LoadSprite(AddressableAssetPool pool, float number, string assetName, SpriteRenderer? layer)
    {
        var key = $"{assetName}_{Math.Max(1, (int)(number + 0.5f))}.png";
        if (await pool.TakeAsset<Sprite>(key).Within(this) is { } sprite)
            layer?.Sprite = sprite;
    }
}
