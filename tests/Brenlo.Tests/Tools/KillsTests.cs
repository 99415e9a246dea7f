/*
 * Checks the audit that compares a player's holdings around a killed and relaunched game. Holdings
 * turns a short text into an Account, an Audit method compares the accounts of a purchase, a gift
 * or free play, and Names reduces the findings to the holdings they concern. What went missing
 * lands in Lost, and what was gained without being due lands in PaidTwice.
 */
using Brenlo.Tools.Kills;

namespace Brenlo.Tests.Tools;

public sealed class KillsTests
{
    /// <summary>Lives for 1000 gold, each account as the gold and the lives.</summary>
    [Theory]
    [InlineData("killed before the tap, nothing saved", "1000 2", "1000 2", "", "")]
    [InlineData("killed after it, all saved", "0 2", "0 5", "", "")]
    [InlineData("saved before it was shown", "1000 2", "0 5", "", "")]
    [InlineData("gold taken, lives only shown", "0 2", "0 2", "lives", "")]
    [InlineData("lives saved, no gold taken", "1000 2", "1000 5", "", "lives")]
    [InlineData("gold taken, lives saved twice", "0 2", "0 8", "", "lives")]
    public void APurchaseIsAllOrNothing(string why, string shown, string relaunched, string lost, string paidTwice)
    {
        // The purchase leads from 1000 gold and 2 lives to 0 and 5. A relaunch at 0 and 2 has lost
        // the lives, while 1000 and 5 has them unpaid, which counts as paid twice just as 0 and 8
        // does.
        var audit = Audit.OfPurchase(Holdings("1000 2"), Holdings("0 5"), Holdings(shown), Holdings(relaunched));
        Assert.True(Names(audit.Lost) == lost && Names(audit.PaidTwice) == paidTwice, $"{why}: {audit}");
    }

    /// <summary>A gift of 100 gold and 2 lives, offered once; the second account is after it was tried again.</summary>
    [Theory]
    [InlineData("killed before it, paid when tried again", "0 5", "0 5", "100 7", false, "", "")]
    [InlineData("paid in part before it was shown, and the rest tried again", "0 5", "100 5", "100 7", false, "", "")]
    [InlineData("shown, lost, and not offered again", "100 7", "0 5", "0 5", false, "gold lives", "")]
    [InlineData("shown, lost on relaunch, paid when tried again", "100 7", "0 5", "100 7", false, "gold lives", "")]
    [InlineData("paid, and paid again when tried again", "100 7", "100 7", "200 9", false, "", "gold lives")]
    [InlineData("decided though not shown", "0 5", "0 5", "100 7", true, "gold", "")]
    public void AGiftKeepsWhatWasShownAndDecidedAndPaysOnce(
        string why, string shown, string relaunched, string replayed, bool isGoldDecided, string lost, string paidTwice)
    {
        HashSet<string> decided = isGoldDecided ? [Account.Gold] : [];
        // The order is before, due, shown, decided, relaunched and replayed. A loss is judged at
        // the relaunch, so paying on the second try does not excuse it; a double payment shows
        // after the replay, as 200 gold where 100 was due. A decided holding counts as owed even
        // if it was never shown.
        var audit = Audit.OfGift(
            Holdings("0 5"), Holdings("100 7"), Holdings(shown), decided, Holdings(relaunched), Holdings(replayed));
        Assert.True(Names(audit.Lost) == lost && Names(audit.PaidTwice) == paidTwice, $"{why}: {audit}");
    }

    [Fact]
    public void RandomPlayKeepsWhatWasShownAndOnlyPaymentsCountAsPaidTwice()
    {
        var shown = Holdings("100 3").With(Account.Unlimited, 30);
        HashSet<string> gold = [Account.Gold], none = [];
        // One life more is no double payment, since only gold is named as a payment here, and
        // Unlimited falling from 30 to 29 is no loss.
        Assert.True(Audit.OfPlay(shown, Holdings("100 4").With(Account.Unlimited, 29), gold).IsClean);
        Assert.Equal("gold", Names(Audit.OfPlay(shown, Holdings("90 3").With(Account.Unlimited, 30), none).Lost));
        Assert.Equal("gold", Names(Audit.OfPlay(shown, Holdings("110 3").With(Account.Unlimited, 30), gold).PaidTwice));
    }

    /// <summary>
    /// Anything but two parts is refused, so a mistyped row fails instead of being checked as some
    /// other account.
    /// </summary>
    private static Account Holdings(string goldAndLives) =>
        goldAndLives.Split(' ') is [var gold, var lives]
            ? Account.Empty.With(Account.Gold, int.Parse(gold)).With(Account.Lives, int.Parse(lives))
            : throw new ArgumentException(goldAndLives);

    /// <summary>The holdings that the audit's items name, in order.</summary>
    private static string Names(IEnumerable<string> items) =>
        string.Join(' ', items.Select(item => item.Split(' ')[0]).Distinct());
}
