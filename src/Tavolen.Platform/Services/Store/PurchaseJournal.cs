using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Services.Store;

/// <summary>
/// The practice store's record on disk: purchases completed but not yet granted, and the kept products owned.
/// Every change is written at once, so a purchase interrupted by a crash is still there at the next start.
/// </summary>
internal sealed class PurchaseJournal
{
    public const string FileName = "purchases.json";

    /// <summary>A journal larger than this is not ours; it is set aside rather than read.</summary>
    private const int LargestFile = 64 * 1024;

    /// <summary>More pending purchases than this means something loops; the oldest are kept.</summary>
    private const int MostEntries = 256;

    private readonly IDataFolder folder;
    private readonly ILogger log;
    private readonly List<StorePurchase> pending = [];
    private readonly SortedSet<string> owned = new(StringComparer.Ordinal);

    public PurchaseJournal(IDataFolder folder, ILogger log)
    {
        this.folder = folder;
        this.log = log;
        Read();
    }

    public IReadOnlyList<StorePurchase> Pending => pending;

    public IReadOnlyCollection<string> Owned => owned;

    /// <summary>Numbers transactions across runs, so that no id repeats.</summary>
    public long NextNumber { get; private set; } = 1;

    public StorePurchase Add(string productId, bool kept)
    {
        var purchase = new StorePurchase("practice-" + NextNumber++, productId);
        if (pending.Count < MostEntries)
        {
            pending.Add(purchase);
        }

        if (kept)
        {
            owned.Add(productId);
        }

        Write();
        return purchase;
    }

    public void Remove(StorePurchase purchase)
    {
        if (pending.RemoveAll(p => p.TransactionId == purchase.TransactionId) > 0)
        {
            Write();
        }
    }

    private void Read()
    {
        if (!folder.Exists(FileName))
        {
            return;
        }

        try
        {
            var bytes = folder.ReadAllBytes(FileName);
            if (bytes.Length > LargestFile)
            {
                throw new InvalidDataException($"{bytes.Length} bytes is more than a journal holds");
            }

            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException
            or KeyNotFoundException or IOException)
        {
            log.LogError("The purchase journal cannot be read and is kept aside: {Message}", e.Message);
            pending.Clear();
            owned.Clear();
            // The count is lost with the file; numbering from the clock keeps new ids clear of the old ones.
            NextNumber = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            SetAside();
        }
    }

    private void SetAside()
    {
        try
        {
            folder.Move(FileName, DamagedFiles.NameFor(FileName, folder.Exists));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next purchase writes over it; the game goes on either way.
            log.LogError("The damaged purchase journal could not be moved aside: {Message}", e.Message);
        }
    }

    private void Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        NextNumber = root.GetProperty("next").GetInt64();
        foreach (var entry in root.GetProperty("pending").EnumerateArray().Take(MostEntries))
        {
            pending.Add(new StorePurchase(Text(entry.GetProperty("transaction")), Text(entry.GetProperty("product"))));
        }

        foreach (var id in root.GetProperty("owned").EnumerateArray().Take(MostEntries))
        {
            owned.Add(Text(id));
        }
    }

    private static string Text(JsonElement value) =>
        value.GetString() is { Length: > 0 } text ? text : throw new InvalidDataException("an entry has no text");

    private void Write()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("next", NextNumber);
            writer.WriteStartArray("pending");
            foreach (var purchase in pending)
            {
                writer.WriteStartObject();
                writer.WriteString("transaction", purchase.TransactionId);
                writer.WriteString("product", purchase.ProductId);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteStartArray("owned");
            foreach (var id in owned)
            {
                writer.WriteStringValue(id);
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        folder.WriteAllBytes(FileName, stream.ToArray());
    }
}
