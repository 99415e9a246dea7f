namespace Brenlo.Tools.Kills;

/// <summary>The kills tried and what they found, from any thread, and the report of them.</summary>
internal sealed class Tally(TextWriter output)
{
    private readonly Lock gate = new();
    private readonly SortedDictionary<string, (int Kills, int Lost, int PaidTwice)> groups = new(StringComparer.Ordinal);

    public int Kills { get; private set; }

    public int Lost { get; private set; }

    public int PaidTwice { get; private set; }

    /// <summary>Flows that could not be played, and models that the game does not follow even without a kill.</summary>
    public int Faults { get; private set; }

    public bool IsClean => Lost == 0 && PaidTwice == 0 && Faults == 0;

    public string Summary => string.Join('\n',
    [
        .. groups.Select(group =>
            $"{group.Key,-52} {group.Value.Kills,4} kills {group.Value.Lost,4} lost {group.Value.PaidTwice,4} paid twice"),
        $"{Kills} kills: {Lost} lost something, {PaidTwice} paid something twice; {Faults} faults.",
    ]);

    public void Add(string group, string moment, Audit audit)
    {
        lock (gate)
        {
            var counts = groups.GetValueOrDefault(group);
            var (lost, paidTwice) = (audit.Lost.Count > 0 ? 1 : 0, audit.PaidTwice.Count > 0 ? 1 : 0);
            groups[group] = (counts.Kills + 1, counts.Lost + lost, counts.PaidTwice + paidTwice);
            (Kills, Lost, PaidTwice) = (Kills + 1, Lost + lost, PaidTwice + paidTwice);
            if (!audit.IsClean) output.WriteLine($"{group}, killed {moment}: {audit}");
        }
    }

    public void Note(string group, string fault)
    {
        lock (gate)
        {
            Faults++;
            output.WriteLine($"{group}: {fault}");
        }
    }

    /// <summary>Does the work, and notes it as a fault if the game could not be played as it says.</summary>
    public T? Guard<T>(string group, string moment, Func<T> work) where T : class
    {
        try
        {
            return work();
        }
        catch (Exception failure) when (failure is DriveException or IOException)
        {
            Note(group, $"{moment}: {failure.Message}");
            return null;
        }
    }

    public void Guard(string group, string moment, Action work) =>
        Guard<object>(group, moment, () =>
        {
            work();
            return this;
        });
}
