using Brenlo.Tools.Soak;

namespace Brenlo.Tools.Kills;

/// <summary>The soak's random play, stopped after a given number of actions, wherever that leaves the game.</summary>
internal sealed class RandomPlay
{
    private readonly Random random;
    private readonly Monkey monkey;
    private readonly Escort escort;
    private int actionsLeft;

    public RandomPlay(GameDriver game, Random random)
    {
        this.random = random;
        var journal = new Journal(game);
        monkey = new Monkey(game, random, journal);
        escort = new Escort(game, random, journal);
        journal.Noted += () =>
        {
            if (actionsLeft-- == 0) throw new Stop();
        };
    }

    public void Go(int actions)
    {
        actionsLeft = actions;
        try
        {
            while (true)
            {
                monkey.Romp();
                switch (random.Next(10))
                {
                    case < 4: escort.ToTheMap(); break;
                    case < 8: escort.ToAShot(); break;
                    default: escort.ToTheEndOfALevel(); break;
                }
            }
        }
        catch (Stop)
        {
        }
        catch (DriveException)
        {
            // A stretch that found no way on still left the game somewhere to kill it.
        }
    }

    private sealed class Stop : Exception;
}
