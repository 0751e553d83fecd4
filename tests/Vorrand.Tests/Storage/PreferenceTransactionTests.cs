using Vorrand.Engine.Storage;
using Xunit;

namespace Vorrand.Tests.Storage;

/// <summary>Transaction scopes behave the same in memory and on disk, and what the disk keeps matches the cache.</summary>
public sealed class PreferenceTransactionTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    public static TheoryData<bool> Stores => new() { false, true };

    private IPreferenceStore Open(bool onDisk) => onDisk ? new SqlitePreferenceStore(_folder.Path) : new MemoryPreferenceStore();

    // A saved game before the claim: a value to overwrite, one to delete, one left alone.
    private static void Seed(IPreferenceStore store)
    {
        store.SetInt("Coins", 300);
        store.SetString("LifeTimer", "123");
        store.SetInt("Other", 9);
    }

    private static void Claim(IPreferenceStore store)
    {
        store.SetInt("Coins", 50);
        store.SetInt("Life", 5);
        store.DeleteKey("LifeTimer");
        store.SetFloat("Fresh", 1.5f);
    }

    private static void AssertBefore(IPreferenceStore store)
    {
        Assert.Equal(300, store.GetInt("Coins"));
        Assert.False(store.HasKey("Life"));
        Assert.Equal("123", store.GetString("LifeTimer"));
        Assert.False(store.HasKey("Fresh"));
        Assert.Equal(9, store.GetInt("Other"));
    }

    private static void AssertClaimed(IPreferenceStore store)
    {
        Assert.Equal(50, store.GetInt("Coins"));
        Assert.Equal(5, store.GetInt("Life"));
        Assert.False(store.HasKey("LifeTimer"));
        Assert.Equal(1.5f, store.GetFloat("Fresh"));
        Assert.Equal(9, store.GetInt("Other"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_completed_scope_keeps_every_change_and_one_left_by_an_exception_none(bool onDisk)
    {
        using (var store = Open(onDisk))
        {
            Seed(store);
            using (var scope = store.BeginTransaction())
            {
                Claim(store);
                scope.Complete();
                Assert.False(scope.IsOpen);
            }
            AssertClaimed(store);

            Seed(store);
            store.SetInt("Life", 2);
            store.DeleteKey("Life");
            store.DeleteKey("Fresh");
            var thrown = Assert.Throws<InvalidOperationException>(void () =>
            {
                using var scope = store.BeginTransaction();
                Claim(store);
                // Changed twice and wiped: the rollback must still find the values from before the scope.
                store.SetInt("Coins", 1);
                store.DeleteAll();
                throw new InvalidOperationException("killed mid-claim");
            });
            Assert.Equal("killed mid-claim", thrown.Message);
            AssertBefore(store);
            Assert.Equal(0, ((MemoryPreferenceStore)store).TransactionDepth);
        }
        if (!onDisk)
            return;
        using var reopened = Open(onDisk);
        AssertBefore(reopened);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_nested_scope_joins_the_outer_one(bool onDisk)
    {
        using (var store = Open(onDisk))
        {
            Seed(store);

            // The inner scope completed, the outer one not: nothing stays.
            using (store.BeginTransaction())
            {
                store.SetInt("Life", 5);
                using (var inner = store.BeginTransaction())
                {
                    Assert.Equal(2, inner.Depth);
                    store.SetInt("Coins", 50);
                    inner.Complete();
                }
                Assert.Equal(50, store.GetInt("Coins"));
            }
            AssertBefore(store);

            // The inner scope rolled back, the outer one completed: only the outer changes stay.
            using (var outer = store.BeginTransaction())
            {
                store.SetInt("Life", 5);
                using (store.BeginTransaction())
                    store.SetInt("Coins", 50);
                Assert.Equal(300, store.GetInt("Coins"));
                outer.Complete();
            }
            Assert.Equal(300, store.GetInt("Coins"));
            Assert.Equal(5, store.GetInt("Life"));

            // The outer scope ended while an inner one was left open: the inner one goes down with it.
            var outerScope = store.BeginTransaction();
            store.SetInt("Other", 10);
            var forgotten = store.BeginTransaction();
            store.SetInt("Other", 11);
            outerScope.Complete();
            Assert.Equal(10, store.GetInt("Other"));
            forgotten.Complete();
            Assert.Equal(10, store.GetInt("Other"));
            Assert.Equal(0, ((MemoryPreferenceStore)store).TransactionDepth);
        }
        if (!onDisk)
            return;
        using var reopened = Open(onDisk);
        Assert.Equal(300, reopened.GetInt("Coins"));
        Assert.Equal(5, reopened.GetInt("Life"));
        Assert.Equal(10, reopened.GetInt("Other"));
    }

    [Fact]
    public void A_store_closed_inside_a_scope_keeps_nothing_of_it_on_disk()
    {
        using (var store = new SqlitePreferenceStore(_folder.Path))
        {
            Seed(store);
            store.BeginTransaction();
            Claim(store);
        }
        using var reopened = new SqlitePreferenceStore(_folder.Path);
        AssertBefore(reopened);
    }
}
