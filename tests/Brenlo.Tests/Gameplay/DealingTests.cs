namespace Brenlo.Tests.Gameplay;

/// <summary>Which colours the board deals when it has little or nothing of the level's colours left.</summary>
public sealed class DealingTests
{
    [Theory]
    [InlineData("r # ^", "AB", "^A{40}$")] // the one colour left comes up every time, repeats and all
    [InlineData("# ^ X", "ABC", "^[AB]*(AB|BA)[AB]*$")] // with none left, any of the level's but its last
    public void WhatIsDealtFromAThinBoard(string drawing, string spawns, string pattern)
    {
        using var level = new TestLevel(drawing, file => file with { SpawnColours = spawns });

        var dealt = string.Concat(Enumerable.Range(0, 40).Select(_ => level.Board.GetRandomKey()));

        Assert.Matches(pattern, dealt);
    }
}
