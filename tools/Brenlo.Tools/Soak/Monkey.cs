namespace Brenlo.Tools.Soak;

/// <summary>Does anything that a player or a device can do, at any moment.</summary>
internal sealed class Monkey
{
    private static readonly string[] LevelExits = ["MenuButton", "RetryButton", "testMapBtn", "testNextLevelBtn", "testwinlBtn"];

    private readonly GameDriver game;
    private readonly Random random;
    private readonly Journal journal;

    /// <summary>Each with its weight for a monkey that roams, and for one that is keen on the level.</summary>
    private readonly (Action Act, int Roaming, int Keen)[] actions;

    private bool isKeen;

    /// <summary>Scales the pauses of a stretch: a frantic one taps nearly every frame.</summary>
    private float leisure;

    public Monkey(GameDriver game, Random random, Journal journal)
    {
        (this.game, this.random, this.journal) = (game, random, journal);
        actions =
        [
            (TapButton, 40, 22), (TapButtonTwice, 6, 4), (HoldButton, 4, 2), (TapAnywhere, 8, 2), (Shoot, 16, 50), (Swap, 3, 6),
            (Drag, 4, 2), (TurnWheel, 1, 0), (Type, 2, 0), (JumpClock, 2, 0), (FreeMemory, 1, 1), (Resize, 1, 0),
            (DelayNetwork, 3, 1),
        ];
    }

    /// <summary>A stretch of actions. In half of those in a level the monkey stays, and acts the moment that it may.</summary>
    public void Romp()
    {
        isKeen = GameScene.Instance != null && random.Next(2) == 0;
        leisure = random.Next(3) == 0 ? 0.08f : 1;
        Action[] choices = [.. actions.SelectMany(row => Enumerable.Repeat(row.Act, isKeen ? row.Keen : row.Roaming))];
        for (var left = random.Next(1, isKeen || leisure < 1 ? 150 : 50); left > 0; left--)
        {
            choices[random.Next(choices.Length)]();
            if (isKeen && random.Next(4) > 0) AwaitTurn();
            else Pause();
        }
    }

    private void AwaitTurn()
    {
        var end = Time.Now + (game.Windows.Count > 0 ? 0.5 : 4);
        game.Until(() => GameScene.Instance is not { TakesInput: false } || Time.Now > end);
    }

    /// <summary>Mostly too short for anything to finish moving.</summary>
    private void Pause() =>
        game.Wait(leisure * random.NextSingle() * random.Next(10) switch { < 2 => 0.05f, < 7 => 0.6f, < 9 => 2, _ => 6 });

    private Vector2 Anywhere() => new(random.Next(Screen.Width), random.Next(Screen.Height));

    /// <summary>Where a button that can be reached is; anywhere when there is none.</summary>
    private Vector2 ChooseButton(string action)
    {
        var buttons = GameDriver.ReachableButtons().Where(button => !isKeen || !LevelExits.Contains(button.Node.Name));

        // Picking among the kinds keeps a map full of levels, or a row of days, from crowding out the rest.
        var kinds = buttons.GroupBy(button => Journal.KindOf(button.Node)).ToList();
        if (kinds.Count == 0) return Noted(action, Anywhere());
        var (node, point) = random.GetItems([.. kinds[random.Next(kinds.Count)]], 1)[0];
        journal.NoteTap(action, node);
        return point;
    }

    private Vector2 Noted(string action, Vector2 point)
    {
        journal.Note(action, $"{point.X:0} {point.Y:0}");
        return point;
    }

    private void TapButton() => game.Tap(ChooseButton("tap"));

    private void TapButtonTwice()
    {
        var point = ChooseButton("double tap");
        game.Tap(point);
        game.Wait(random.NextSingle() * 0.15f);
        game.Tap(point);
    }

    /// <summary>The screen may be another by the time that the finger lifts.</summary>
    private void HoldButton()
    {
        var point = ChooseButton("long press");
        game.Press(point);
        Pause();
        game.Release(point);
    }

    private void TapAnywhere() => game.Tap(Noted("tap anywhere", Anywhere()));

    private void Shoot()
    {
        if (GameScene.Instance is not { initEnd: true }) TapButton();
        else game.Tap(Noted("aim", GameDriver.AimPoint(random.Next(10, 171))));
    }

    private void Swap()
    {
        if (GameScene.Instance is not { initEnd: true } level) TapButton();
        else game.Tap(Noted("swap", GameDriver.PlaceOf(level.SwapArea)));
    }

    private void Drag() => game.Drag(Noted("drag", Anywhere()), Anywhere(), random.Next(1, 40));

    private void TurnWheel()
    {
        Input.QueueMove(Noted("wheel", Anywhere()));
        Input.QueueWheel(random.Next(-40, 41));
    }

    private void Type()
    {
        var text = $"{random.Next(-20, 1300)}";
        journal.Note("type", text);
        game.Type(text);
    }

    /// <summary>By anything from a second to half a year, either way.</summary>
    private void JumpClock()
    {
        var seconds = Math.Round(Math.Pow(10, 7.2 * random.NextDouble()));

        // Far from 2038, where the records' 32-bit times end.
        var isBack = Clock.UtcNow.Year > 2034 || random.Next(2) == 0;
        journal.Note(isBack ? "clock back" : "clock on", $"{seconds} s");
        game.Clock.Advance(TimeSpan.FromSeconds(isBack ? -seconds : seconds));
    }

    /// <summary>What the memory monitor does, which runs once the game has started.</summary>
    private void FreeMemory()
    {
        if (ApplicationManager.Instance == null) return;
        journal.Note("free memory");
        MemoryManager.FreeMemory();
    }

    /// <summary>Answers that are held back find the player somewhere else.</summary>
    private void DelayNetwork()
    {
        if (ApplicationManager.Instance == null) return;
        var arrive = random.Next(3) > 0;
        journal.Note(!game.IsHoldingRequests ? "server hangs" : arrive ? "server answers" : "server fails");
        if (game.IsHoldingRequests) game.ReleaseRequests(arrive);
        else game.HoldRequests();
    }

    private void Resize()
    {
        var height = random.Next(Screen.MinHeight - 200, Screen.MaxHeight + 200);
        journal.Note("resize", $"{height}");
        Screen.FitWindow(Screen.Width, height);
    }
}
