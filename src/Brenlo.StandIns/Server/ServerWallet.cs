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
        catch (JsonException error)
        {
            SafeFile.SetAside(file, error.Message);
        }
    }

    public int Balance => contents.Balance;

    /// <summary>
    /// False for an amount that is not positive or that the balance cannot hold, and for a second welcome gift.
    /// </summary>
    public bool TryCredit(int amount, bool isWelcomeGift = false)
    {
        if (amount <= 0 || amount > int.MaxValue - Balance || (isWelcomeGift && contents.Welcomed)) return false;
        var credited = new Contents(Balance + amount, contents.Welcomed || isWelcomeGift);
        SafeFile.Write(file, JsonSerializer.Serialize(credited));
        contents = credited;
        return true;
    }

    private sealed record Contents(int Balance, bool Welcomed);
}
