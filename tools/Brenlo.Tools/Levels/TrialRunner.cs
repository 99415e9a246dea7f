/*
 * Plays a trial's seeds one after another in a single running game and returns the outcomes in the
 * order of the seeds. Run writes the draft's board, if there is one, before the game starts; Play
 * then loads the level afresh through Begin and has PlayOut measure it.
 */
using Brenlo.StandIns;
using Brenlo.Tools.Bot;

namespace Brenlo.Tools.Levels;

/// <summary>Runs trials in the real game, without a window. One launch serves all plays of a trial.</summary>
internal static class TrialRunner
{
    public static Outcome[] Run(Trial trial)
    {
        using var folder = ScratchFolder.InMemory();
        var drafts = folder.NewSubfolder();
        if (trial.Draft is { } draft) Generator.Build(draft).Write(drafts, trial.Level);
        var options = new LaunchOptions { DataDirectory = folder["data"], NoHost = true, Level = trial.Level, Seed = 0 };
        using var game = new GameDriver(options, new DriveSetup { Content = drafts });
        return Array.ConvertAll(trial.Seeds, seed => Play(game, trial, seed));
    }

    private static Outcome Play(GameDriver game, Trial trial, int seed)
    {
        // The error list grows over all plays of the launch, so this count marks where the errors
        // of this play begin.
        var errorsBefore = game.Errors.Count;
        try
        {
            Begin(game, trial.Level, seed);
            var outcome = PlayOut(game, new Player(game, new Random(~seed), trial.Hand), stopsBeforeBonus: trial.Draft != null);
            return outcome with { Fault = game.Errors.ElementAtOrDefault(errorsBefore) };
        }
        catch (DriveException stall)
        {
            return new Outcome(Won: false, 0, 0, 0, 0, game.Errors.ElementAtOrDefault(errorsBefore) ?? stall.Message);
        }
    }

    private static void Begin(GameDriver game, int level, int seed)
    {
        game.Until(() => GameScene.Instance != null && !Scene.IsChanging, "the game to start");
        LevelManager.Instance.SetNowSelectLevel(level);
        GameEntry.ChangeScene(GameEntry.GameScene);
        game.Until(() => !Scene.IsChanging, "the level to load");
        // Seeded only after the load, so that what earlier plays or the loading drew does not
        // shift this play.
        Rng.Seed(seed);
    }

    private static Outcome PlayOut(GameDriver game, Player player, bool stopsBeforeBonus)
    {
        var won = player.Play();
        var (level, moves) = (GameScene.Instance!, LevelManager.Instance.InitBubbleCount);
        // Read before the bonus shots, which bring MoveNum down to 0 and would make each win seem
        // to spend everything.
        var movesLeft = level.MoveNum;
        if (won) game.Until(() => level.isPlayGameWin, "the win");
        if (won && !stopsBeforeBonus) game.Until(() => level is { MoveNum: 0, IsSettled: true }, "the bonus shots");
        // Starting with 75 moves and never falling below 20, a play needed 75 - 20 + 1 = 56.
        return new Outcome(won, moves - player.LowestMoves + 1, moves - movesLeft, level.gameScore, level.gameStar);
    }
}
