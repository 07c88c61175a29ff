/*
 * Checks how AddressableAssetPool hands out nodes built from a template, takes them back and
 * recovers from a load that fails. The constructor supplies an Item template and a parent node for
 * the instances. A first take completes only after RunFrames, so each test starts its takes, runs
 * frames and then reads them through Result. TakeLoaded runs no frames, so it needs an earlier
 * load of Item in the same test.
 */
namespace Quenbrook.Velmarch.Game.Tests.Shell;

public sealed class AssetPoolTests : GameTest
{
    private readonly Node _list;

    public AssetPoolTests()
    {
        _list = new Node("List");
        ContentFolder.Add("templates/Item.yaml", "at: [3, 4]");
    }

    private AddressableAssetPool Pool => Get<AddressableAssetPool>();

    [Fact]
    public void A_first_load_takes_a_frame_and_later_ones_none()
    {
        // Both spellings, with the extension and without, lead to the one template.
        Task<Node?>[] takes = [Pool.Take("Item.prefab", _list), Pool.Take("Item", _list, isIgnoreExtension: false)];
        Assert.Empty(_list.Children);
        RunFrames();
        Assert.Equal(takes.Select(Result), _list.Children);

        Assert.Equal(new Vector2(3, 4), TakeLoaded().LocalPosition);
    }

    [Fact]
    public void Instances_may_be_returned_twice_or_destroyed_behind_the_pools_back()
    {
        Pool.Take("Item.prefab", _list).Forget();
        RunFrames();
        var (kept, lost) = (TakeLoaded(), TakeLoaded());

        Pool.Return(kept);
        // If the second return queued the node again, the last take below would give out `kept`
        // twice.
        Pool.Return(kept);
        Pool.Return(lost);
        // Destroyed while it lies in the pool, so a later take has to pass over it.
        lost.Destroy();

        Assert.Same(kept, TakeLoaded());
        Assert.DoesNotContain(TakeLoaded(), new[] { kept, lost });
    }

    [Fact]
    public void A_failed_load_is_logged_once_gives_nothing_and_is_tried_again()
    {
        Task<Node?>[] takes = [Pool.Take("Late.prefab"), Pool.Take("Late.prefab")];
        RunFrames();
        Assert.All(takes, take => Assert.Null(Result(take)));
        Assert.StartsWith("load asset failed!!!   Late.prefab", Assert.Single(TakeErrors()));

        // The file appears only after the failure, so the retry succeeds only if the failed load
        // was not remembered.
        ContentFolder.Add("templates/Late.yaml", "size: 1");
        var retry = Pool.Take("Late.prefab");
        RunFrames();
        Assert.NotNull(Result(retry));
    }

    [Fact]
    public void The_latest_fill_of_a_list_wins_whether_the_last_was_loading_or_done()
    {
        var fills = new LatestFill();
        // Superseded while its first take is still loading, so neither of its names may reach the
        // list.
        Fill("old", "older").Forget();
        Fill("a", "b").Forget();
        RunFrames();
        Assert.Equal(["a", "b"], _list.Children.Select(item => item.Name));

        Fill("c").Forget();
        RunFrames();
        Assert.Equal(["c"], _list.Children.Select(item => item.Name));

        async Task Fill(params string[] names)
        {
            var fill = fills.Begin(_list);
            foreach (var name in names)
                (await Pool.TakeFor(fill, "Item", _list)).Name = name;
        }
    }

    [Fact]
    public void A_mounts_settings_make_instances_ahead_of_need()
    {
        var mount = new Node("Mount");
        mount.Add(
            new PoolConfig
            {
                Pools =
                [
                    new()
                    {
                        Asset = "Item.prefab",
                        PreLoadCount = 1,
                        IncrementSize = 3,
                    },
                ],
            }
        );
        Pool.Initialize(mount).Forget();
        RunFrames();
        Assert.Equal((true, 1), (Pool.Initialized, mount.Children.Count));

        TakeLoaded();
        TakeLoaded();
        // The first take uses up the preloaded instance, and the second finds none and makes
        // three: 1 - 1 + 3 - 1 = 2 left under the mount.
        Assert.Equal(2, mount.Children.Count);
    }

    /// <summary>
    /// Throws on an unfinished take, since reading its result would block the thread that has to
    /// run the frames.
    /// </summary>
    private static Node? Result(Task<Node?> take) =>
        take.IsCompleted ? take.Result : throw new TimeoutException("Still loading.");

    private Node TakeLoaded() => Result(Pool.Take("Item.prefab", _list))!;
}
