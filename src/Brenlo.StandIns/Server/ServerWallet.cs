using System.Collections.Immutable;
using System.Text.Json;

namespace Brenlo.StandIns;

/// <summary>A reward that is paid once: the welcome gift, or a level's.</summary>
internal abstract record Gift
{
    public sealed record Welcome : Gift;

    public sealed record Level(int Index) : Gift;
}

internal enum Credited { Yes, No, Already }

/// <summary>
/// The play money of one data folder, in ZVD, with the rewards that are paid once. A credit counts only once it is on
/// the disk. The file is its owner's alone.
/// </summary>
internal sealed class ServerWallet
{
    private readonly string file;
    private Contents contents = new(0, false);

    public ServerWallet(string file)
    {
        this.file = file;
        try
        {
            if (!File.Exists(file)) return;
            SafeFile.KeepPrivate(file);
            var read = JsonSerializer.Deserialize<Contents>(File.ReadAllText(file), JsonSerializerOptions.Strict);
            contents = read is { Balance: >= 0 } ? read : throw new JsonException("it holds no balance");
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsFailure(error))
        {
            SafeFile.SetAside(file, error.Message);
        }
    }

    public int Balance => contents.Balance;

    /// <summary>
    /// No for an amount that is not positive or that the balance cannot hold, and when the disk says no; already for a
    /// gift that was paid before.
    /// </summary>
    public Credited TryCredit(int amount, Gift? gift = null)
    {
        if (amount <= 0 || amount > int.MaxValue - Balance) return Credited.No;
        var credited = gift switch
        {
            Gift.Welcome when contents.Welcomed => null,
            Gift.Welcome => contents with { Balance = Balance + amount, Welcomed = true },
            Gift.Level { Index: var level } when contents.LevelsPaid.Contains(level) => null,
            Gift.Level { Index: var level } => contents with { Balance = Balance + amount, LevelsPaid = contents.LevelsPaid.Add(level) },
            _ => contents with { Balance = Balance + amount },
        };
        if (credited == null) return Credited.Already;
        try
        {
            SafeFile.Write(file, JsonSerializer.Serialize(credited), ownerOnly: true);
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            Log.Error($"The wallet could not be saved, so nothing was paid: {error.Message}");
            return Credited.No;
        }
        contents = credited;
        return Credited.Yes;
    }

    /// <param name="LevelsPaid">The levels whose reward is paid, by the index that the game sends.</param>
    private sealed record Contents(int Balance, bool Welcomed, ImmutableSortedSet<int>? LevelsPaid = null)
    {
        public ImmutableSortedSet<int> LevelsPaid { get; init; } = LevelsPaid ?? [];
    }
}
