/*
 * Holds the test store's sales in a list that is read from a JSON file once, on construction, and
 * written back whole after each change. An entry may start out waiting for approval, is then
 * unconfirmed until the game confirms it, and stays in the list afterwards as proof of the sale.
 * The list has no lock, so calls must not overlap.
 */
using System.Text.Json;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Features.Shop.Store.Service;

namespace Quenbay.StandIns.Store;

/// <summary>The test store's own record of its sales. Like a real store's, it is kept outside the game's save.</summary>
internal sealed class TestStoreLedger
{
    private const string FileName = "test-store.json";

    /// <summary>
    /// With nullable annotations respected, an explicit null transaction raises a JsonException,
    /// which Read handles. A missing one does not, so Read filters those out itself.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true, RespectNullableAnnotations = true };

    private readonly string _path = Path.Combine(Application.DataFolder, FileName);
    private readonly List<Entry> _entries;

    public TestStoreLedger() => _entries = Read(_path);

    public List<ServiceTransaction> Unconfirmed =>
        _entries.Where(entry => !entry.IsConfirmed && !entry.AwaitsApproval).Select(entry => entry.Transaction);

    /// <summary>
    /// Compares the whole transaction by value, so a known id with another receipt is not found.
    /// </summary>
    public bool Contains(ServiceTransaction transaction) => _entries.Exists(entry => entry.Transaction == transaction);

    /// <summary>
    /// Entries that are unconfirmed or still wait for approval count too.
    /// </summary>
    public bool HasSold(string productIdentifier) => _entries.Exists(entry => entry.Transaction.ProductIdentifier == productIdentifier);

    /// <summary>Null when the sale could not be written down, and so did not happen.</summary>
    public ServiceTransaction? Sell(ServiceProduct product) => Write(product, awaitsApproval: false);

    /// <summary>Writes down a purchase that waits for someone's approval; false when it could not be written down.</summary>
    public bool Defer(ServiceProduct product) => Write(product, awaitsApproval: true) is not null;

    /// <summary>Approves every purchase that waits for approval, which are then sold and unconfirmed.</summary>
    public List<ServiceTransaction> ApproveAll()
    {
        // Collected before the flags are cleared, as nothing would tell these entries apart
        // afterwards.
        var approved = _entries.Where(entry => entry.AwaitsApproval).Select(entry => entry.Transaction);
        if (approved.Count > 0)
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                _entries[i] = _entries[i] with { AwaitsApproval = false };
            }

            // If this write fails, the approval still holds in memory.
            TryWrite();
        }

        return approved;
    }

    /// <summary>
    /// An unknown id gives index -1 and is ignored.
    /// </summary>
    public void Confirm(string transactionId)
    {
        if (_entries.FindIndex(entry => entry.Transaction.TransactionId == transactionId) is >= 0 and var index)
        {
            _entries[index] = _entries[index] with { IsConfirmed = true };
            TryWrite();
        }
    }

    private ServiceTransaction? Write(ServiceProduct product, bool awaitsApproval)
    {
        var transaction = new ServiceTransaction($"test-{Guid.NewGuid():N}", product.Identifier, product.Type, Guid.NewGuid().ToString("N"));
        _entries.Add(new Entry(transaction, IsConfirmed: false, awaitsApproval));
        if (TryWrite())
        {
            return transaction;
        }

        // The entry had to be in the list to be serialized; taking it back keeps memory in line
        // with the file.
        _entries.PopLast();
        return null;
    }

    private static List<Entry> Read(string path)
    {
        try
        {
            var entries = File.Exists(path) ? JsonSerializer.Deserialize<List<Entry>>(File.ReadAllText(path), Format) : null;
            return entries?.FindAll(entry => entry?.Transaction is not null) ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The test store cannot read its ledger: {exception.Message}");
            // The store then begins with no sales, and the next successful write replaces the
            // file.
            return [];
        }
    }

    private bool TryWrite()
    {
        try
        {
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_entries, Format));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The test store cannot write its ledger: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// The default lets an entry without AwaitsApproval in the JSON be read as not waiting.
    /// </summary>
    private sealed record Entry(ServiceTransaction Transaction, bool IsConfirmed, bool AwaitsApproval = false);
}
