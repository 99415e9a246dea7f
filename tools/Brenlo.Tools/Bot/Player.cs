namespace Brenlo.Tools.Bot;

/// <summary>Plays a level through the pointer. It follows lessons, swaps and uses full buckets, but spends no booster.</summary>
/// <param name="random">Where the hand's misses come from.</param>
/// <param name="hand">How it aims; the bot's own steady hand unless another is given.</param>
/// <param name="shotEvery">The least seconds from one shot to the next, as a person takes them to aim; none by default.</param>
internal sealed class Player(GameDriver game, Random random, Hand? hand = null, float shotEvery = 0)
{
    private readonly Hand hand = hand ?? Hand.Bot;

    private double? lastShot;

    /// <summary>Far more taps and shots than any level takes; a game that lets the bot go on so long is stuck.</summary>
    private const int MostActions = 600;

    /// <summary>The second bubble must promise this much more to be worth the swap.</summary>
    private const float SwapMargin = 0.1f;

    /// <summary>The fewest moves that were left when a shot was fired.</summary>
    public int LowestMoves { get; private set; } = int.MaxValue;

    private static GameScene Level => GameScene.Instance ?? throw new DriveException("No level is being played.");

    private static bool IsOver => Level.GetGameWin() || UIManager.GetUI<BuyBubbleMoveNumWindow>() != null;

    private static bool IsExplaining => UIManager.GetUI<GuidUIWindow>() != null;

    /// <summary>Plays until the level is won or the moves have run out, and tells whether it is won.</summary>
    public bool Play()
    {
        game.Until(() => !Scene.IsChanging && Scene.Name is GameEntry.GameScene or GameEntry.LevelScene, "a level");
        for (var actions = 0; actions < MostActions; actions++)
        {
            game.Until(() => IsOver || IsExplaining || Level is { TakesInput: true, IsSettled: true }, "the level to take input");
            if (IsOver) return Level.GetGameWin();
            Act();
        }
        throw new DriveException($"The level was neither won nor lost after {MostActions} taps.");
    }

    /// <summary>Makes the next move in a level that waits for one.</summary>
    public void Act()
    {
        var ready = ReadyBubbleController.Instance!.ReadyBubble1!;
        if (game.Windows.Count > 0) CloseWindow();
        else if (GameGuid.Instance?.LessonTarget is { } taught)
        {
            TakeTime();
            game.Tap(GameDriver.PlaceOf(taught));
        }
        else if (Level.Buckets.FirstOrDefault(bucket => CanCharge(ready, bucket)) is { } full)
            game.Tap(GameDriver.PlaceOf(full.SkillButton.Node));
        else Shoot(ready);
    }

    private void CloseWindow()
    {
        game.Settle();
        if (game.Windows.Count > 0) game.Tap("CloseButton");
        game.Settle();
    }

    private static bool CanCharge(BubbleObj ready, FZDownBorder bucket) =>
        bucket.isUse && bucket.IsFull() && GameGuid.Allows(bucket.Skill.Gate)
        && ready.Prop == Prop.None && !ready.Skills.HasFlag(bucket.Skill) && GameManager.Instance!.iSkill4Count <= 1;

    private void Shoot(BubbleObj ready)
    {
        var fan = new AimFan(new Glance(GameManager.Instance!), hand);
        var best = fan.Best(ready.bubbleType, ready.Prop == Prop.None ? ready.Skills : Skill.Fire);
        if (hand.Swaps && !ready.IsSkill && GameGuid.Allows(Gate.ChangeBubble)
            && ReadyBubbleController.Instance!.Bubbles.ElementAtOrDefault(1) is { } next
            && fan.Best(next.bubbleType, Skill.None) is var other && other.Worth > best.Worth + SwapMargin)
        {
            game.Tap(GameDriver.PlaceOf(Level.SwapArea));
            game.Until(() => Level.TakesInput, "the swap");
            best = other;
        }

        TakeTime();
        LowestMoves = Math.Min(LowestMoves, Level.MoveNum);
        var miss = hand.ErrorWith(best.Banks) * Gaussian();
        if (hand.Slips > 0 && random.NextSingle() < hand.Slips) miss *= Hand.SlipFactor;
        var degrees = Math.Clamp(best.Degrees + miss, AimFan.LowestAngle, AimFan.HighestAngle);
        game.Tap(GameDriver.AimPoint(degrees));
    }

    /// <summary>Lets the time pass that a person takes before a shot, a lesson's shot among them.</summary>
    private void TakeTime()
    {
        if (lastShot is { } last) game.Wait((float)(last + shotEvery - Time.Unscaled));
        lastShot = Time.Unscaled;
    }

    private float Gaussian() => MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * float.CosPi(2 * random.NextSingle());
}
