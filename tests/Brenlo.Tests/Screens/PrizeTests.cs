/*
 * Covers the prizes won on the map: the chest, the wheel, daily sign-in and the piggy bank. The
 * tests bring a prize within reach by writing saved values, collect it through its window, and
 * compare the player's holdings with what was due. Many cut the payment short by closing, changing
 * scene or restarting, since a prize must be paid once and in full whichever way the player
 * leaves. Draws are random, so the checks compare with the recorded draw or allow a set of
 * results.
 */
namespace Brenlo.Tests.Screens;

public sealed class PrizeTests
{
    /// <summary>
    /// Read afresh at each use, so two uses in one test can differ. The index is the booster's
    /// number, 0 to 5.
    /// </summary>
    private static int[] Boosters => [.. Enumerable.Range(0, 6).Select(User.GetProps)];

    /// <summary>
    /// At 5 seconds the boxes have been watched to the end, at 0.8 they are cut short. "quit" is no
    /// button: that case goes straight to the restart.
    /// </summary>
    [Theory]
    [InlineData(5f, "ClaimButton")]
    [InlineData(0.8f, "ClaimButton")]
    [InlineData(0.8f, "CloseButton")]
    [InlineData(0.8f, "quit")]
    public void AFullChestPaysExactlyOnceHoweverItIsLeft(float watched, string exit)
    {
        using var game = TestGame.OnMap(profile: () => Saved.ChestWins.Save(7));
        game.TapThrough("ChestButton");
        game.Wait(watched);
        if (exit != "quit") game.TapThrough(exit);
        // Every case restarts, so the holdings below come from the save and a second payment on
        // return would show.
        game.ComeBack();

        game.TapThrough("ChestButton");
        game.Wait(5);
        Assert.Contains("New levels until it opens: 8", game.Texts);
        Assert.Contains(User.GetUserGold(), new[] { 100, 150, 250 });
        Assert.InRange(User.getLoveInfinite(), 3580, 3600);
        // Two of the first three boosters come once each. Sorting hides which ones, as that is
        // drawn.
        Assert.Equal([0, 1, 1], Boosters[..3].Order());
        Assert.Equal([0, 1, 1], Boosters[3..].Order());
    }

    [Fact]
    public void AChestDrawsAsItFillsAndAKillDuringItsBoxesShowsThemAgainAndPaysOnlyTheRest()
    {
        using var game = TestGame.OnMap(profile: () =>
        {
            // Four wins are stored and the fifth is added by the game's own call, because it is
            // the filling win that draws the contents.
            Saved.ChestWins.Save(4);
            ChestProgress.AddWin();
        });
        var drawn = ChestProgress.Contents;
        Assert.NotEqual("", Saved.ChestRows.Read());
        game.Tap("ChestButton");
        // Stops at the first booster paid, while the other boxes are still to come.
        game.Until(() => Boosters.Sum() == 1);
        var shown = BoxPictures();
        Assert.Equal(3, shown.Count);
        var gold = User.GetUserGold();
        // An ordinary restart pays what is owed. Keeping the files as they are now and putting
        // them back while the game is down gives the state a sudden kill would leave.
        var onDisk = Directory.GetFiles(Path.Combine(game.Folder.Path, "Record")).ToDictionary(file => file, File.ReadAllText);
        game.Restart(meanwhile: () =>
        {
            foreach (var (file, text) in onDisk) File.WriteAllText(file, text);
        });
        game.Until(GameEntry.LevelScene);
        Assert.Equal(1, Boosters.Sum());

        game.TapThrough("ChestButton");
        game.Wait(5);
        Assert.Equal(6, BoxPictures().Count);
        Assert.Equal(shown, BoxPictures()[..3]);
        // The gold was paid before the kill and must not grow; three more boosters bring the one
        // already held to four.
        Assert.Equal((gold, 4, 0), (User.GetUserGold(), Boosters.Sum(), ChestProgress.Count));
        for (var booster = 0; booster < 6; booster++)
        {
            // The reward types of the boosters follow each other from FirstBooster, so adding the
            // index gives the type. One booster may be drawn in several boxes, hence the sum.
            var paid = drawn.Where(reward => reward.type == RewardType.FirstBooster + booster).Sum(reward => (int)reward.num);
            Assert.Equal(paid, User.GetProps(booster));
        }
        Assert.InRange(User.getLoveInfinite(), 3580, 3600);
    }

    /// <summary>The pictures of the chest's boxes that show.</summary>
    private static List<string> BoxPictures() =>
    [
        .. Scene.Find<ChestUIWindow>()!.Node.GetAllInChildren<Image>()
            .Where(image => image.Node.Name == "BoxImage" && image.Node.IsActiveInScene)
            .Select(image => image.Picture!.Path),
    ];

    [Theory]
    [InlineData("us")]
    [InlineData("cn")]
    public void TheWheelPaysTheSlotUnderItsPointerTheFirstOneFirst(string country)
    {
        using var game = TestGame.OnMap(options: new LaunchOptions { Plain = true, Country = country });
        game.TapThrough("WheelButton");
        game.Collect("WatchVideo");
        // The first spin pays two lives on top of the five.
        Assert.Equal(7, User.GetUserLoveCount());

        for (var spin = 0; spin < 4; spin++)
        {
            // The next spin opens 300 seconds after the last: 280 are too few, 20 more are enough.
            game.Skip(TimeSpan.FromSeconds(280));
            Assert.DoesNotContain("WatchVideo", game.Buttons);
            game.Skip(TimeSpan.FromSeconds(20));
            game.TapAndWait("WatchVideo", 2);
            // Closing while the wheel turns must still leave its prize owed.
            game.Tap("CloseButton");
            game.Until(() => UIManager.OwedRewards.Count > 0);
            // Each slot spans 36 degrees and the wheel turns towards negative angles, so a
            // rotation of -72 means slot 2. The remainder keeps the number below WheelDraw.Slots
            // after full turns.
            var underPointer = (int)MathF.Round(-Scene.Find("YuanPan")!.Rotation / 36) % WheelDraw.Slots;
            Assert.Equal([WheelDraw.PrizeOf(underPointer)], UIManager.OwedRewards);
            game.Wait(2);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayerWithoutLivesWinsThemEvenIfTheWheelNeverRests(bool quits)
    {
        using var game = TestGame.OnMap();
        Saved.SpinsOn.For(Util.GetNowTime_Day()).Save(3);
        User.DelLoveCount(5);
        game.TapThrough("WheelButton", "WatchVideo");
        game.Wait(4);
        // Both ways leave the wheel before its prize has been collected; the two lives must arrive
        // all the same.
        if (quits) game.ComeBack();
        else GameEntry.ChangeScene(GameEntry.LevelScene);
        game.Wait(6);
        Assert.Equal(2, User.GetUserLoveCount());
        game.TapThrough("WheelButton");
        // Only seconds have passed since the spin, so the next video is not open yet.
        Assert.DoesNotContain("WatchVideo", game.Buttons);
    }

    [Fact]
    public void TheWheelRepeatsNoSlotWithinARoundOfEight()
    {
        using var game = TestGame.OnMap();
        for (var round = 0; round < 10; round++)
        {
            int[] drawn = [.. Enumerable.Range(0, 8).Select(_ => WheelDraw.RandomQuanzhong("day"))];
            Assert.Distinct(drawn);
            // The eighth draw is not left to chance: it must be the highest slot from 0 to 7 that
            // the first seven left over.
            Assert.Equal(Enumerable.Range(0, 8).Except(drawn[..7]).Max(), drawn[7]);
        }
    }

    [Fact]
    public void SigningInTakesOneStepADayAndStartsAgainAfterTheSeventh()
    {
        using var game = TestGame.OnMap();
        game.TapThrough("SignInButton");
        game.Collect("SignButton");
        game.ComeBack();
        game.TapThrough("SignInButton");
        Assert.Equal((100, 1), (User.GetUserGold(), Stamps()));
        Assert.Contains(game.Texts, text => text.StartsWith("11:59:", StringComparison.Ordinal));
        Assert.DoesNotContain("SignButton", game.Buttons);

        for (var day = 2; day <= 7; day++)
        {
            // The gaps grow from two days to seven, which shows that missed days do not set the
            // row back.
            game.Skip(TimeSpan.FromDays(day));
            game.Collect("SignButton");
        }
        Assert.Equal((400, 7), (User.GetUserGold(), Stamps()));
        Assert.Equal([1, 0, 0, 2, 2, 0], Boosters);

        game.Skip(TimeSpan.FromDays(1));
        // The day after the seventh step clears all stamps, and the next sign-in pays the first
        // day's 100 again.
        Assert.Equal(0, Stamps());
        game.Collect("SignButton");
        Assert.Equal((500, 1), (User.GetUserGold(), Stamps()));

        // A stamp is an active node named OKobj; inactive ones belong to days not yet signed.
        static int Stamps() => Scene.Root.Subtree().Count(node => node is { Name: "OKobj", IsActiveInScene: true });
    }

    [Fact]
    public void ThePiggyBankPaysAllItHoldsForAGrantedVideoOnly()
    {
        using var game = TestGame.OnMap(profile: () => User.AddJinZhuGold(600));
        // With the video refused, the bank must keep its 600 and the player get nothing.
        game.Launch.Host!.RefusesVideos = true;
        game.TapThrough("PiggyButton", "BuyButton");
        game.Wait(4);
        Assert.Equal((0, 600), (User.GetUserGold(), User.GetJinZhuGold()));

        game.Launch.Host.RefusesVideos = false;
        game.Collect("BuyButton");
        Assert.Contains("0/600", game.Texts);
        Assert.Equal(["CloseButton"], game.Buttons);
        game.ComeBack();
        Assert.Equal((600, 0), (User.GetUserGold(), User.GetJinZhuGold()));
    }
}
