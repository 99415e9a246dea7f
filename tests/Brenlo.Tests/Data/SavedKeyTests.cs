/*
 * Pushes the declared number keys past both ends of their ranges, then restarts the game to see
 * that the stored values are accepted again. The game is shared by the steps of a test, and xUnit
 * makes a new one for each case, so extreme values do not leak into the next.
 */
namespace Brenlo.Tests.Data;

/// <summary>What the game saves, it loads again: no count can grow past what loading accepts.</summary>
public sealed class SavedKeyTests : IDisposable
{
    private readonly TestGame game = TestGame.OnMap(passed: 3);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A name with a brace is a pattern for many keys; For fills in its numbers to give one that
    /// can be stored.
    /// </summary>
    private static IEnumerable<NumberKey> Numbers =>
        Saved.All.OfType<NumberKey>().Select(key => key.Name.Contains('{') ? key.For(2, 5) : key);

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void EveryNumberStopsAtTheEndOfItsRangeAndLoadsAgain(int amount)
    {
        foreach (var key in Numbers)
        {
            // The second Add starts from the limit, where a plain int sum would wrap round to the
            // other sign.
            key.Add(amount);
            key.Add(amount);
        }
        Saved.Cash.Save(amount);
        Assert.All(Numbers, key => Assert.Equal(amount > 0 ? key.Most : key.Least, key.Read()));
        User.AddUserGold(amount);

        // Nothing is set aside as impossible: that would be an error line.
        game.Restart();
        game.Settle();
        var most = amount > 0 ? Saved.MostOfAnything : 0;
        Assert.Equal(((float)most, most), (Saved.Cash.Read(), User.GetUserGold()));
    }

    [Fact]
    public void GoldTakenBeyondTheBalanceLeavesNone()
    {
        User.AddUserGold(300);
        User.DelUserGold(1000);

        game.Restart();
        Assert.Equal(0, User.GetUserGold());
    }

    /// <summary>
    /// No record stands for a key kept outside the record files. A pattern needs its number, in
    /// digits, where the name has it: 3TASK_STATUS_1 is found and TASK_STATUS_1 is not.
    /// </summary>
    [Theory]
    [InlineData(Records.LevelData, "LevelStar_12", true)]
    [InlineData(Records.LevelData, "LevelStar_", false)]
    [InlineData(Records.LevelData, "LevelStar_x", false)]
    [InlineData(Records.UserData, "LevelStar_12", false)]
    [InlineData(null, "3TASK_STATUS_1", true)]
    [InlineData(null, "TASK_STATUS_1", false)]
    [InlineData(null, "LoginTimes", true)]
    [InlineData(Records.UserData, "LoginTimes", false)]
    public void AStoredKeyIsFoundByItsFileAndItsWholeName(string? record, string key, bool declared) =>
        Assert.Equal(declared, Saved.Find(record, key) != null);
}
