/*
 * Checks when a PreferenceStore passes its writes to a backend and which of them survive. The
 * cases on a RecordingBackend compare its Saves, which holds one list of keys per save, so both
 * the number of saves and their grouping count. The killed-process case needs a real SQLite file,
 * kept in the test's temporary folder, and a child process that writes to it.
 */
using Corvanta.Common;
using Corvanta.Menu;
using Corvanta.Platform.Preferences;

namespace Corvanta.Tests.Preferences;

public sealed class PreferenceTransactionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_transaction_saves_its_writes_once_at_its_end_and_an_inner_one_joins_it()
    {
        var backend = new RecordingBackend();
        using var store = new PreferenceStore(backend);
        using (store.Begin())
        {
            store.Set("a", 1);
            using (store.Begin()) store.Set("b", 2);
            store.DeleteKey("a");
            Assert.False(store.HasKey("a"));
            Assert.Equal(2, store.Get("b", 0));
            // The inner transaction has ended by now without a save; the outer one still holds
            // everything back, while reads already see memory.
            Assert.Empty(backend.Saves);
        }

        store.Set("c", 3);
        // The first save names "a" although it was deleted again, and "c", written outside a
        // transaction, is saved at once.
        Assert.Equal([["a", "b"], ["c"]], backend.Saves);
    }

    [Fact]
    public void A_transaction_never_blocks_another_thread_and_saves_what_memory_holds_at_its_end()
    {
        var backend = new RecordingBackend();
        using var store = new PreferenceStore(backend);
        using (store.Begin())
        {
            store.Set("coins", 1);

            // An ad callback on its own thread, which the main thread may be waiting for.
            var callback = new Thread(() => store.Set("coins", 2));
            callback.Start();
            Assert.True(callback.Join(TimeSpan.FromSeconds(10)), "the other thread's write waited for the transaction");
            Assert.Equal([["coins"]], backend.Saves);
        }

        Assert.Equal(2, store.Get("coins", 0));
        // One save came from the callback and one from the transaction's end, which writes the
        // current 2 and not its own 1.
        Assert.Equal(2, backend.Saves.Count);
        Assert.Equal(2, backend.Values["coins"]);
    }

    [Fact]
    public void A_process_killed_inside_a_transaction_keeps_none_of_its_writes_and_all_earlier_ones()
    {
        var path = _folder.PathOf("prefs.db");
        using (var writer = ChildProcess.StartTransactionWriter(path, killAt: 40))
        {
            Assert.Equal("40", writer.StandardOutput.ReadLine());
            writer.Kill();
            writer.WaitForExit();
        }

        using var store = new PreferenceStore(SqlitePreferenceBackend.Open(path));
        // The default of -1 matches no index, so a lost row fails the comparison.
        for (var i = 0; i < 40; i++) Assert.Equal((i, i), (store.Get($"a{i}", -1), store.Get($"b{i}", -1)));
        Assert.False(store.HasKey("a40"));
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(999, false)]
    public void A_purchase_saves_the_ownership_and_the_balance_together(int balance, bool bought)
    {
        var backend = new RecordingBackend();
        using var store = new PreferenceStore(backend);
        store.Set(Keys.TotalCoins, balance);
        using var runtime = new Runtime(new RuntimeOptions { Preferences = store });
        // Drops the saves made by the setup, leaving only those of the purchase.
        backend.Saves.Clear();

        Assert.Equal(bought, CoinPurse.TrySpend(1000, Keys.CarOwned(3)));

        Assert.Equal(bought ? [[Keys.CarOwned(3), Keys.TotalCoins]] : [], backend.Saves);
    }
}
