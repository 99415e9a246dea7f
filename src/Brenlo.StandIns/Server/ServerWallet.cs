using System.Text.Json;

namespace Brenlo.StandIns;

/// <summary>The play money of one data folder, in ZVD. A credit counts only once it is on the disk.</summary>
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
    /// False for an amount that is not positive or that the balance cannot hold, for a second welcome gift,
    /// and when the disk says no.
    /// </summary>
    public bool TryCredit(int amount, bool isWelcomeGift = false)
    {
        if (amount <= 0 || amount > int.MaxValue - Balance || (isWelcomeGift && contents.Welcomed)) return false;
        var credited = new Contents(Balance + amount, contents.Welcomed || isWelcomeGift);
        try
        {
            SafeFile.Write(file, JsonSerializer.Serialize(credited));
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            Log.Error($"The wallet could not be saved, so nothing was paid: {error.Message}");
            return false;
        }
        contents = credited;
        return true;
    }

    private sealed record Contents(int Balance, bool Welcomed);
}
