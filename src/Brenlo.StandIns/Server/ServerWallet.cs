using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brenlo.StandIns;

/// <summary>A reward that is paid once: the welcome gift, or a level's.</summary>
internal abstract record Gift
{
    public sealed record Welcome : Gift;

    public sealed record Level(int Index) : Gift;
}

internal enum Credited { Yes, No, Already }

/// <summary>What the server answered when it paid a claim: a claim sent again under its key gets the same.</summary>
internal sealed record Receipt(string Key, int Amount, int Balance);

/// <summary>
/// The play money of one data folder, in ZVD, with the rewards that are paid once and the receipts of the latest claims
/// that came with a key. A credit counts only once it is on the disk, in the same write as its receipt. The file is its
/// owner's alone.
/// </summary>
internal sealed partial class ServerWallet
{
    /// <summary>
    /// Far more claims than a game leaves unsettled at once, so that any claim sent again still finds its receipt; and
    /// few enough that the file stays small.
    /// </summary>
    public const int ReceiptsKept = 2000;

    /// <summary>A wallet that is read must be whole and hold nothing else, as one that the server wrote does.</summary>
    [SharedAcrossLaunches("Options that no code changes after they are made; they keep what they have learnt of each type.")]
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerOptions.Strict) { TypeInfoResolver = WalletJson.Default };

    private readonly string file;
    private Contents contents = new(0, false);

    public ServerWallet(string file)
    {
        this.file = file;
        Read();

        // On first use the serializer still compiles its generic code for each kind of value in the wallet, which no build
        // compiles ahead: some hundred methods. Here, as the server starts, rather than at the first credit, which comes with
        // the won window that the player watches open.
        _ = JsonSerializer.Serialize(new Contents(0, false, [0], [new Receipt("", 0, 0)], DateOnly.MinValue), WalletJson.Default.Contents);
    }

    public int Balance => contents.Balance;

    /// <summary>How many levels have had their reward.</summary>
    public int LevelsPaid => contents.LevelsPaid.Count;

    /// <summary>What the levels' rewards came to, in ZVD.</summary>
    public int LevelRewards => contents.LevelRewards;

    /// <summary>The receipt of a claim paid under this key, among the latest <see cref="ReceiptsKept"/>; or null.</summary>
    public Receipt? ReceiptOf(string key) => contents.Receipts.FirstOrDefault(receipt => receipt.Key == key);

    /// <summary>
    /// No for an amount that is not positive or that the balance cannot hold, and when the disk says no; already for a
    /// gift that was paid before, or a check-in for a day at or before the last one paid.
    /// </summary>
    /// <param name="key">The claim's own key, under which its receipt is kept; null for a claim without one.</param>
    /// <param name="checkInDay">The day that a check-in claims.</param>
    public Credited TryCredit(int amount, Gift? gift = null, string? key = null, DateOnly? checkInDay = null)
    {
        if (amount <= 0 || amount > int.MaxValue - Balance) return Credited.No;
        if (checkInDay is { } day && contents.LastCheckIn is { } last && day <= last) return Credited.Already;
        var credited = gift switch
        {
            Gift.Welcome when contents.Welcomed => null,
            Gift.Welcome => contents with { Balance = Balance + amount, Welcomed = true },
            Gift.Level { Index: var level } when contents.LevelsPaid.Contains(level) => null,
            Gift.Level { Index: var level } => contents with
            {
                Balance = Balance + amount,
                LevelsPaid = contents.LevelsPaid.Add(level),
                LevelRewards = contents.LevelRewards + amount,
            },
            _ => contents with { Balance = Balance + amount },
        };
        if (credited == null) return Credited.Already;
        if (checkInDay != null) credited = credited with { LastCheckIn = checkInDay };
        if (key != null)
        {
            var receipts = credited.Receipts.Add(new Receipt(key, amount, credited.Balance));
            credited = credited with { Receipts = receipts.Count > ReceiptsKept ? receipts.RemoveAt(0) : receipts };
        }
        try
        {
            SafeFile.Write(file, JsonSerializer.Serialize(credited, WalletJson.Default.Contents), ownerOnly: true);
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            Log.Error($"The wallet could not be saved, so nothing was paid: {error.Message}");
            return Credited.No;
        }
        contents = credited;
        return Credited.Yes;
    }

    private void Read()
    {
        try
        {
            if (!File.Exists(file)) return;
            SafeFile.KeepPrivate(file);
            var read = JsonSerializer.Deserialize<Contents>(File.ReadAllText(file), Strict);
            contents = read is { Balance: >= 0 } ? read : throw new JsonException("it holds no balance");
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsFailure(error))
        {
            SafeFile.SetAside(file, error.Message);
        }
    }

    /// <param name="LevelsPaid">The levels whose reward is paid, by the index that the game sends.</param>
    /// <param name="Receipts">The receipts of the latest claims with a key, oldest first.</param>
    /// <param name="LastCheckIn">The latest day whose check-in was paid.</param>
    /// <param name="LevelRewards">What the levels' rewards came to, of the balance.</param>
    private sealed record Contents(
        int Balance,
        bool Welcomed,
        ImmutableSortedSet<int>? LevelsPaid = null,
        ImmutableList<Receipt>? Receipts = null,
        DateOnly? LastCheckIn = null,
        int LevelRewards = 0)
    {
        public ImmutableSortedSet<int> LevelsPaid { get; init; } = LevelsPaid ?? [];

        public ImmutableList<Receipt> Receipts { get; init; } = Receipts ?? [];
    }

    /// <summary>The serializer of the wallet's file, made as the server is built rather than by reflection as it runs.</summary>
    [JsonSerializable(typeof(Contents))]
    private sealed partial class WalletJson : JsonSerializerContext;
}
