/*
 * Runs the practice store and the desktop notifier with nothing outside the test process taking
 * part. The store tests build several stores over one in-memory folder, so each later store knows
 * only what the earlier ones wrote there, as after a restart. The Store helper answers every
 * confirm request from its handler, which lets the tests read events and Pending straight after a
 * call. The notifier test searches a real temporary folder for the program but hands the start to
 * ListRunner, whose record it then reads.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Tavolen.Platform.Services.Notifications;
using Tavolen.Platform.Services.Store;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Tests.Services;

/// <summary>The practice store's purchase journal and the desktop's reminder program.</summary>
public sealed class StoreAndNotifierTests
{
    private const string Gems = "gems";
    private const string NoAds = "no_ads";

    [Fact]
    public void An_unfinished_purchase_comes_back_at_the_next_start_until_it_is_finished()
    {
        var folder = new MemoryDataFolder();
        var first = Store(folder);
        var bought = new List<StorePurchase>();
        first.Purchased += bought.Add;
        first.Purchase(Gems);
        first.Purchase(Gems);

        var second = Store(folder);
        // Lists are compared element by element, so the reloaded journal has to keep both
        // purchases and their order.
        Assert.Equal(bought, second.Pending);
        Assert.Equal(2, bought.Select(p => p.TransactionId).Distinct().Count());
        // Finishing takes the purchase out of Pending, so index 0 names the second purchase on the
        // next line.
        second.Finish(second.Pending[0]);
        second.Finish(second.Pending[0]);

        var third = Store(folder);
        Assert.Empty(third.Pending);
        third.Purchase(Gems);
        // Nothing is pending by now, yet the numbering must carry on from the journal: a reused id
        // would make a new purchase look like one already finished.
        Assert.DoesNotContain(third.Pending[0].TransactionId, bought.Select(p => p.TransactionId));
    }

    [Fact]
    public void A_cancelled_purchase_is_not_journalled_and_restore_gives_back_only_kept_products()
    {
        var folder = new MemoryDataFolder();
        var store = Store(folder);
        store.Purchase(NoAds);
        store.Purchase(Gems);
        // The later entry goes first, because finishing index 0 would move Gems down and leave
        // index 1 out of range.
        store.Finish(store.Pending[1]);
        store.Finish(store.Pending[0]);
        var failures = new List<PurchaseFailure>();
        var cancelling = Store(folder, buy: false);
        cancelling.Failed += (_, reason) => failures.Add(reason);
        cancelling.Purchase(Gems);

        var restored = new List<string>();
        var next = Store(folder);
        next.Purchased += p => restored.Add(p.ProductId);
        next.Restore();
        next.Restore(); // a second restore while the first is still pending adds nothing

        Assert.Equal([PurchaseFailure.UserCancelled], failures);
        // Both products were finished, but Gems is used up by that and only NoAds stays owned.
        Assert.Equal([NoAds], restored);
    }

    /// <summary>
    /// The rows break the journal at different depths: no JSON, JSON of the wrong shape, a null
    /// inside an entry, and text where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{\"next\": 3, \"pending\": [{\"transaction\": null, \"product\": \"gems\"}], \"owned\": []}")]
    [InlineData("{\"next\": \"x\", \"pending\": [], \"owned\": []}")]
    public void A_damaged_journal_is_kept_aside_and_the_store_still_sells(string damaged)
    {
        var folder = new MemoryDataFolder();
        folder.WriteAllBytes(PurchaseJournal.FileName, System.Text.Encoding.UTF8.GetBytes(damaged));

        var store = Store(folder);
        Assert.Empty(store.Pending);
        Assert.True(folder.Exists(PurchaseJournal.FileName + ".damaged"));
        store.Purchase(Gems);
        // Opening another store shows that a fresh journal was written after the damaged one was
        // moved aside.
        Assert.Single(Store(folder).Pending);
    }

    [Fact]
    public void The_notifier_starts_its_program_with_the_texts_as_plain_arguments()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var program = Path.Combine(folder.FullName, CommandLineNotifier.ProgramName);
            // An empty file is enough, since Find only has to locate it and ListRunner starts
            // nothing.
            File.WriteAllText(program, "");
            var runner = new ListRunner();
            // Find has to pass over a relative entry and a missing folder before it reaches the
            // one that holds the program.
            var path = string.Join(Path.PathSeparator, "relative/bin", "/no/such/folder", folder.FullName);
            var notifier = CommandLineNotifier.Find(NullLogger.Instance, runner, path, isLinux: true)!;
            notifier.Show("-Energy; rm -rf ~", new string('x', 1000));

            var (started, arguments) = Assert.Single(runner.Started);
            Assert.Equal(program, started);
            Assert.Equal("--", arguments[1]);
            // The title starts with a dash and holds shell characters. The "--" before it ends the
            // options, and as one list element it arrives whole.
            Assert.Equal("-Energy; rm -rf ~", arguments[2]);
            Assert.Equal(CommandLineNotifier.MaxTextLength, arguments[3].Length);
            Assert.Null(CommandLineNotifier.Find(NullLogger.Instance, runner, path, isLinux: false));
            Assert.Null(CommandLineNotifier.Find(NullLogger.Instance, runner, "/no/such/folder", isLinux: true));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static PracticeStore Store(MemoryDataFolder folder, bool buy = true)
    {
        var store = new PracticeStore(folder, NullLogger.Instance);
        // The false marks NoAds as a product that is kept; Gems takes the default and can be
        // bought again.
        store.Initialize([new StoreProduct(Gems, "Gems", 0.99m), new StoreProduct(NoAds, "No ads", 2.99m, false)]);
        store.ConfirmRequested += c =>
        {
            if (buy)
            {
                c.Buy();
            }
            else
            {
                c.Cancel();
            }
        };
        return store;
    }

    /// <summary>Notes each program it is asked to start, with its arguments, and starts none.</summary>
    private sealed class ListRunner : IProgramRunner
    {
        public List<(string Program, IReadOnlyList<string> Arguments)> Started { get; } = [];

        public bool Start(string program, IReadOnlyList<string> arguments)
        {
            Started.Add((program, arguments));
            return true;
        }
    }
}
