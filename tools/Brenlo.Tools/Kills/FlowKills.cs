using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Brenlo.Tools.Kills;

/// <summary>
/// Kills each flow at each of its moments, relaunches, and audits what the player has: once on relaunch, and for a flow
/// that is offered once, again after trying it anew.
/// </summary>
/// <param name="sample">Picks the moments of a flow to kill at, from all of them.</param>
internal sealed class FlowKills(ScratchFolder scratch, int workers, Tally tally, Func<int, IEnumerable<int>> sample)
{
    /// <summary>The flow as launched, its holdings at its start, and after all of it with no kill.</summary>
    private sealed record Prepared(Flow Flow, string Folder, Account Before, Account Whole);

    public void Run(IReadOnlyList<Flow> flows)
    {
        var prepared = new ConcurrentBag<Prepared>();
        Parallel.ForEach(flows, Parallelism, flow =>
        {
            if (tally.Guard(flow.Name, "no kill", () => Prepare(flow)) is { } ready) prepared.Add(ready);
        });
        var kills = prepared.OrderBy(ready => ready.Flow.Name, StringComparer.Ordinal)
            .SelectMany(ready => sample(ready.Flow.Moments).Select(moment => (ready, moment)));
        Parallel.ForEach(kills, Parallelism, kill =>
        {
            var (ready, moment) = kill;
            var step = moment == 0 ? "before the first step" : $"after step {moment}, '{ready.Flow.Steps[moment - 1]}'";
            tally.Guard(ready.Flow.Name, step, () => tally.Add(ready.Flow.Name, step, KillAt(ready, moment)));
        });
    }

    private ParallelOptions Parallelism => new() { MaxDegreeOfParallelism = workers };

    private Prepared Prepare(Flow flow)
    {
        var folder = scratch.NewSubfolder();
        using (var setup = new VictimProcess(folder, flow.Launch with { Level = null }, FlowLaunch.Start))
        {
            foreach (var line in flow.Profile) setup.Do(line);
            setup.Quit();
        }

        var copy = folder + "-whole";
        CopyFolder(folder, copy);
        using var reference = new VictimProcess(copy, flow.Launch, FlowLaunch.Start);
        var launched = Holdings(reference.Do("wait 0"), "held");
        var before = LeadIn(reference, flow);
        foreach (var line in flow.Steps) reference.Do(line);
        var whole = Finish(reference, flow);
        reference.Quit();
        Directory.Delete(copy, recursive: true);

        var start = flow.IsModelFromLaunch ? launched : before;
        var measured = whole - start;
        foreach (var (name, amount) in flow.Model.Holdings)
        {
            if (measured[name] != amount)
                tally.Note(flow.Name, $"Without a kill, {name} changes by {measured[name]}, and should by {amount}.");
            whole = whole.With(name, start[name] + amount);
        }
        return new Prepared(flow, folder, before, whole);
    }

    private Audit KillAt(Prepared ready, int moment)
    {
        var flow = ready.Flow;
        var folder = ready.Folder + $"-{moment}";
        CopyFolder(ready.Folder, folder);
        JsonNode atKill;
        using (var victim = new VictimProcess(folder, flow.Launch, FlowLaunch.Start))
        {
            var start = LeadIn(victim, flow);
            if (!start.Equals(ready.Before))
                throw new DriveException($"The flow began with {start}, and the first time with {ready.Before}.");
            atKill = victim.Do("wait 0");
            for (var step = 0; step < moment; step++) atKill = victim.Do(flow.Steps[step]);
            victim.Kill();
        }

        using var relaunched = new VictimProcess(folder, flow.Launch with { Level = null }, Victim.ClockOf(atKill));
        var afterKill = Settled(relaunched);
        Account? tried = null;
        if (flow.IsOnce)
        {
            foreach (var line in flow.Again ?? [.. flow.LeadIn, .. flow.Steps])
            {
                if (relaunched.Send(line)["error"] != null) break;
            }
            tried = Finish(relaunched, flow);
        }
        relaunched.Quit();
        Directory.Delete(folder, recursive: true);
        var (before, whole, shown) = (Pool(ready.Before), Pool(ready.Whole), Pool(Holdings(atKill, "shown")));
        if (flow.IsBought) return Audit.OfPurchase(before, whole, shown, Pool(afterKill));
        var decided = flow.Decided.Where(holding => moment >= holding.Value).Select(holding => holding.Key).ToHashSet();
        return Audit.OfGift(before, whole, shown, decided, Pool(afterKill), tried == null ? null : Pool(tried));

        Account Pool(Account account) => account.Pooled(flow.Pooled);
    }

    /// <summary>Plays the lead-in, and tells the holdings that the flow starts from.</summary>
    private static Account LeadIn(VictimProcess victim, Flow flow)
    {
        foreach (var line in flow.LeadIn) victim.Do(line);
        return Holdings(victim.Do("wait 0"), "shown");
    }

    /// <summary>Ends the flow as a player would, quits properly and launches again.</summary>
    private static Account Finish(VictimProcess victim, Flow flow)
    {
        foreach (var line in flow.Finish) victim.Send(line);
        victim.Do("restart");
        return Settled(victim);
    }

    private static Account Settled(VictimProcess victim)
    {
        victim.Send("settle");
        return Holdings(victim.Do("wait 1"), "held");
    }

    private static Account Holdings(JsonNode answer, string which) => Account.Parse(answer[which]!.ToJsonString());

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
