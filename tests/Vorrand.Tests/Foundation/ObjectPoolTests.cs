using Vorrand.Engine.Scenes;
using Vorrand.Foundation;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Foundation;

public sealed class ObjectPoolTests : EngineTest
{
    private static PoolObject Template(string name) => GameObject.CreateTemplate(name).AddComponent<PoolObject>();

    [Fact]
    public void Prefilled_copies_are_numbered_from_zero_and_growth_continues_the_numbers()
    {
        var parent = new GameObject("texts").Transform;
        var pool = new ObjectPool<PoolObject>(false, Template("Score"), parent, 3, true);
        Assert.Equal(3, pool.PooledCount);
        Assert.Equal(["Score0", "Score1", "Score2"], Enumerable.Range(0, 3).Select(i => parent.GetChild(i).GameObject.Name));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(parent.GetChild(i).GameObject.ActiveSelf));

        var pulled = Enumerable.Range(0, 4).Select(_ => pool.Pull()).ToList();

        Assert.Equal(["Score0", "Score1", "Score2", "Score3"], pulled.Select(p => p.Name));
        Assert.All(pulled, p => Assert.True(p.GameObject.ActiveSelf));
        Assert.Equal(4, pool.TotalSpawn);
        Assert.True(LogLines.Contains("Ad Item 3"));
    }

    [Theory]
    [InlineData(false, new[] { "a0", "a1" })] // first in, first out
    [InlineData(true, new[] { "a1", "a0" })]  // last in, first out
    public void The_store_order_follows_the_pool_kind(bool isStack, string[] expected)
    {
        var pool = new ObjectPool<PoolObject>(isStack, Template("a"), null, 0, true);
        var first = pool.Pull();
        var second = pool.Pull();
        first.ReturnToPool();
        second.ReturnToPool();
        Assert.Equal(expected, new[] { pool.Pull().Name, pool.Pull().Name });
    }

    [Fact]
    public void A_handed_out_object_goes_back_exactly_once_however_it_returns()
    {
        int pushes = 0;
        var pool = new ObjectPool<PoolObject>(false, Template("p"), null, 1, false, pushObject: _ => pushes++);
        var item = pool.Pull();

        item.ReturnToPool();           // pushes, which deactivates, which must not push again
        item.GameObject.SetActive(false);
        item.ReturnToPool();

        Assert.Equal(1, pushes);
        Assert.Equal(1, pool.PooledCount);
        var a = pool.Pull();
        var b = pool.Pull();
        Assert.NotSame(a, b);

        b.GameObject.SetActive(false); // the usual way back: the object switches itself off
        Assert.Equal(2, pushes);
        Assert.Same(b, pool.Pull());
    }

    [Fact]
    public void Copies_destroyed_with_their_scene_are_never_handed_out_again()
    {
        var pool = new ObjectPool<PoolObject>(false, Template("p"), null, 2, false);
        var live = pool.Pull();
        GameObject.Destroy(live.GameObject);
        RunFrames(1);
        var next = pool.Pull();
        Assert.False(next.IsDestroyed);
        Assert.NotSame(live, next);
    }
}
