/*
 * Tests the free prize page, reached from the map through the Lottery button: its tickets, its
 * list of winners, the consolation cash and the archive that holds them. OnPage starts the game
 * and opens the page, and its profile action can plant an archive text before the page reads it.
 * Restarting shows what was saved, and moving the clock shows what ends with the day.
 */
using static Brenlo.CashSdk.ZolvoAppLuckyDrawActivityConstant;

namespace Brenlo.Tests.CashSdk;

public sealed class FreePrizeTests
{
    private const string Page = nameof(ZolvoAppLuckyDrawActivity);

    [Fact]
    public void LeavingWithoutATicketOffersOneWhichIsSavedAtOnceAndLastsTheDay()
    {
        using var game = OnPage();
        game.TapAndSettle("CloseButton", "DrawButton");
        Assert.Equal([Page], game.Windows);
        Assert.Contains("""GameLogEvent:activity_freeprize_button_click:{"prize_id":3,"is_more_times":0}""", game.Lines);

        // No step between the draw and the restart asks for a save, so the ticket must have been
        // written when it was gained.
        game.Restart();
        game.Settle();
        game.TapAndSettle("Lottery");
        Assert.Contains("x 1", game.Texts);
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Wait(1);
        Assert.DoesNotContain("x 1", game.Texts);
    }

    /// <summary>
    /// The bounds are in ZVD. In China 400 to 2000 is ￥0.02 to ￥0.10 at 200 to the fen; in the
    /// other two countries the bounds meet, so the amount is fixed.
    /// </summary>
    [Theory]
    [InlineData("us", 200, 200)]
    [InlineData("in", 50, 50)]
    [InlineData("cn", 400, 2000)]
    public void TheWinnersStayTheSameAllDayAndTheConsolationIsPaidOnce(string country, int least, int most)
    {
        using var game = OnPage(new LaunchOptions { Country = country });
        game.TapAndSettle("ResultButton", "ListButton2");
        var winners = Winners();
        Assert.Equal(8, winners.Count);
        Assert.Contains(Phrases.Get("cash/simulated"), game.Texts);

        game.TapAndSettle("ConsolationButton");
        Assert.InRange(game.Wallet, least, most);

        game.Restart();
        game.Settle();
        game.TapAndSettle("Lottery", "ResultButton", "ListButton2");
        Assert.Equal(winners, Winners());
        Assert.DoesNotContain("ConsolationButton", game.Buttons);

        // Winners are picked out of all the texts on the page by their form: an English family
        // name from the list, or a Chinese name ending in a title.
        List<string> Winners() => [.. game.Texts.Where(text => ENGLISH_FAMILY_NAMES.Contains(text)
            || text.EndsWith("先生") || text.EndsWith("女士"))];
    }

    [Fact]
    public void AFailedClaimDoesNotUseUpTheConsolation()
    {
        using var game = OnPage();
        game.TapAndSettle("ResultButton", "ListButton1");
        // With its server gone the claim cannot be paid, so the button has to remain for another
        // try.
        game.Launch.Server!.Dispose();
        game.TapAndSettle("ConsolationButton");

        Assert.DoesNotContain(nameof(CommonReward), game.Windows);
        Assert.Contains("ConsolationButton", game.Buttons);
    }

    /// <summary>
    /// The first text is not valid JSON; the second is, but holds null where a prize's entry
    /// belongs. Both must lead to an empty archive and a logged error, not an exception.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("""{"prize_1":null}""")]
    public void ADamagedArchiveStartsAnew(string text)
    {
        using var game = OnPage(profile: () => Settings.SetString(ZolvoAppLuckyDrawActivityArchive.CreateArchiveKey(), text));
        Assert.Contains("x 0", game.Texts);
        game.ExpectError("archive is damaged");
    }

    [Fact]
    public void TheArchiveIsWrittenBackInTheTextThatItWasReadIn()
    {
        // The months are unpadded, a prize with no tickets keeps its entry, and the keys have a
        // set order. The comparison is of whole strings, so a change to any of these in the writer
        // fails here.
        const string Stored = """{"prize_1":{"date":"2027-3-10","ticket_count":3},"prize_2":{"date":"2027-3-10","ticket_count":0},"obtain_date":"2027-3-9"}""";
        using var game = OnPage(profile: () => Settings.SetString(ZolvoAppLuckyDrawActivityArchive.CreateArchiveKey(), Stored));
        ZolvoAppLuckyDrawActivityArchive.SaveArchive();
        Assert.Equal(Stored, Saved.FreePrizeArchive.Read());
    }

    [Fact]
    public void AMissingTextIsEmptyAndLogged()
    {
        using var game = TestGame.WithCash();
        Assert.Equal("", ZolvoAppLuckyDrawActivityLocalization.T("no-such-key"));
        game.ExpectError("no-such-key");
    }

    /// <summary>
    /// Prize 0 gains about one participant every ten seconds: 12:30:40 is 45040 seconds into the
    /// day and gives 4502. Prize 3 rises about twice as fast, to 17273 against 8636 at the day's
    /// last second.
    /// </summary>
    [Theory]
    [InlineData(0, "12:30:40", 4502)]
    [InlineData(0, "23:59:59", 8636)]
    [InlineData(3, "23:59:59", 17273)]
    public void TheParticipantsRiseThroughTheDay(int prize, string time, int count) =>
        Assert.Equal(count, ZolvoAppLuckyDrawActivityUtility.Participants(PRIZE_CONFIG[prize], DateTime.Parse(time)));

    private static TestGame OnPage(LaunchOptions? options = null, Action? profile = null)
    {
        var game = TestGame.OnMap(options: options ?? new LaunchOptions(), profile: profile);
        game.TapAndSettle("Lottery");
        return game;
    }
}
