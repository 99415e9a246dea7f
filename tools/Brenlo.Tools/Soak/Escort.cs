using Brenlo.Tools.Bot;

namespace Brenlo.Tools.Soak;

/// <summary>
/// Proves that there is a way on, by taking it: from whatever state the game is in, by taps alone, with no restart and
/// with every video refused. It throws when the game stops asking for input, or when no taps lead to the goal.
/// </summary>
internal sealed class Escort(GameDriver game, Random random, Journal journal)
{
    /// <summary>Several times what the longest way through the windows takes, wrong turns included.</summary>
    private const int MostTaps = 150;

    private static readonly string[] WaysOut = ["MenuButton", "CloseButton"];
    private static readonly string[] WaysIn = ["StartBtn", "RetryBtn", "NextButton", "CloseButton"];

    private readonly Player bot = new(game, random);

    public void ToTheMap() =>
        Lead("the map", toMap: true, () => Scene.Name == GameEntry.LevelScene && game.Windows.Count == 0);

    public void ToAShot()
    {
        var before = journal.Shots;
        Lead("a shot", toMap: false, () => journal.Shots > before);
    }

    /// <summary>Stops as soon as the level is decided, and leaves all that follows to the monkey.</summary>
    public void ToTheEndOfALevel()
    {
        ToAShot();
        journal.Note("bot");
        bot.Play();
    }

    private void Lead(string goal, bool toMap, Func<bool> isThere)
    {
        journal.Note("way on", $"to {goal}");
        game.Launch.Host?.RefusesVideos = true;
        for (var taps = 0; !isThere(); taps++)
        {
            if (taps == MostTaps)
                throw new DriveException($"There is no way to {goal}: {MostTaps} taps led nowhere; {game.Showing}.");

            // A level that could be left, but never takes input again, fails here.
            game.Settle();
            if (game.Windows.Count > 0) TapInWindow(toMap ? WaysOut : WaysIn);
            else if (Scene.Name != GameEntry.LevelScene) ActInLevel(toMap);
            else if (!toMap) Tap("PlayLevelButton");
        }
        game.Launch.Host?.RefusesVideos = game.Options.RefuseVideos;
    }

    private void ActInLevel(bool toMap)
    {
        if (toMap && GameGuid.Allows(Gate.UsePause))
        {
            Tap("PauseButton");
            return;
        }
        journal.Note("bot's move");
        bot.Act();
    }

    /// <summary>Now and then it strays from the obvious way, which may go round in a circle.</summary>
    private void TapInWindow(string[] obvious)
    {
        string[] buttons = [.. game.Buttons];
        if (buttons.Length == 0)
        {
            journal.Note("tap anywhere");
            game.Tap(Screen.Rect.Center);
        }
        else
        {
            Tap(random.Next(5) > 0 && obvious.FirstOrDefault(buttons.Contains) is { } way ? way : random.GetItems(buttons, 1)[0]);
        }
    }

    private void Tap(string button)
    {
        journal.Note("tap", button);
        game.Tap(button);
    }
}
