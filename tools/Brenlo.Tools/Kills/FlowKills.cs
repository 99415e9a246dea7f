using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Brenlo.Tools.Bench;

namespace Brenlo.Tools.Kills;

/// <summary>
/// Kills each flow at each of its moments, relaunches, and audits what the player has: once on relaunch, and for a flow
/// that is offered once, again after trying it anew. Then kills each flow that waits for the server as its first request
/// leaves, and kills the flows while frames run, in the middle of a step picked at random, after a random part of the time that the
/// step takes.
/// </summary>
/// <param name="sample">Picks the moments of a flow to kill at, from all of them.</param>
/// <param name="running">How many kills while frames run, spread over the flows in turn.</param>
internal sealed class FlowKills(
    ScratchFolder scratch, int workers, Tally tally, Func<int, IEnumerable<int>> sample, int running, Random chance)
{
    /// <summary>The group of the kills while frames run, after the flow's own.</summary>
    public const string Running = " (frames running)";

    /// <summary>The group of the kills while a request is on its way, after the flow's own.</summary>
    public const string Unsent = " (request on its way)";

    /// <summary>The flow as launched, its holdings at its start, and after all of it with no kill.</summary>
    /// <param name="StepSeconds">How long each step took to play, without a kill.</param>
    private sealed record Prepared(Flow Flow, string Folder, Account Before, Account Whole, double[] StepSeconds);

    public void Run(IReadOnlyList<Flow> flows)
    {
        var prepared = new ConcurrentBag<Prepared>();
        Parallel.ForEach(flows, Parallelism, flow =>
        {
            if (tally.Guard(flow.Name, "no kill", () => Prepare(flow)) is { } ready) prepared.Add(ready);
        });
        Prepared[] ordered = [.. prepared.OrderBy(ready => ready.Flow.Name, StringComparer.Ordinal)];
        var kills = ordered.SelectMany(ready => sample(ready.Flow.Moments).Select(moment => (ready, moment)));
        Parallel.ForEach(kills, Parallelism, kill =>
        {
            var (ready, moment) = kill;
            var step = moment == 0 ? "before the first step" : $"after step {moment}, '{ready.Flow.Steps[moment - 1]}'";
            tally.Guard(ready.Flow.Name, step, () => tally.Add(ready.Flow.Name, step, KillAt(ready, moment)));
        });
        if (ordered.Length == 0) return;

        // A flow that waits for the server is killed once as its first request leaves, before the server hears of it.
        Parallel.ForEach(ordered.Where(ready => ready.Flow.Steps.Contains("answered")), Parallelism, ready =>
        {
            var group = ready.Flow.Name + Unsent;
            tally.Guard(group, "as its first request leaves", () => tally.Add(group, "as its first request leaves", KillAsSent(ready)));
        });

        // Drawn before any kill, so that a seed repeats them whatever order the workers take them in.
        var whileRunning = Enumerable.Range(0, running).Select(kill =>
        {
            var ready = ordered[kill % ordered.Length];
            return (ready, Step: chance.Next(ready.Flow.Steps.Length), Part: chance.NextDouble());
        }).ToList();
        Parallel.ForEach(whileRunning, Parallelism, kill =>
        {
            var (ready, step, part) = kill;
            var group = ready.Flow.Name + Running;
            var moment = $"{part:P0} into step {step + 1}, '{ready.Flow.Steps[step]}'";
            tally.Guard(group, moment, () => tally.Add(group, moment, KillWhileRunning(ready, step, part)));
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
        var seconds = flow.Steps.Select(line =>
        {
            var start = RealTime.Now;
            reference.Do(line);
            return RealTime.Since(start).TotalSeconds;
        }).ToArray();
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
        return new Prepared(flow, folder, before, whole, seconds);
    }

    private Audit KillAt(Prepared ready, int moment)
    {
        var folder = ready.Folder + $"-{moment}";
        CopyFolder(ready.Folder, folder);
        JsonNode atKill;
        using (var victim = Launch(ready, folder))
        {
            atKill = victim.Do("wait 0");
            for (var step = 0; step < moment; step++) atKill = victim.Do(ready.Flow.Steps[step]);
            victim.Kill();
        }
        return Relaunch(ready, folder, moment, atKill);
    }

    /// <summary>
    /// Holds every request of the flow on its way to the server, and kills it after the step in which the first leaves:
    /// what the request claims is saved by then, and the server has not heard of it.
    /// </summary>
    private Audit KillAsSent(Prepared ready)
    {
        var folder = ready.Folder + "-unsent";
        CopyFolder(ready.Folder, folder);
        JsonNode atKill;
        var done = 0;
        using (var victim = Launch(ready, folder))
        {
            atKill = victim.Do("hold");
            while ((int)atKill["held requests"]! == 0 && done < ready.Flow.Steps.Length)
            {
                // A step that waits for what the server's answer brings cannot be done, once the request is held.
                atKill = victim.Send(ready.Flow.Steps[done++]);
                if (atKill["error"] is { } error && (int)(atKill = victim.Do("wait 0"))["held requests"]! == 0)
                    throw new DriveException($"'{ready.Flow.Steps[done - 1]}': {error}");
            }
            victim.Kill();
        }
        if ((int)atKill["held requests"]! == 0) throw new DriveException("No request left for the reward server.");
        return Relaunch(ready, folder, done, atKill);
    }

    /// <summary>
    /// Kills the flow while it plays a step, that part of the way through the time the step took without a kill. The
    /// frames are traced, so that the holdings at the kill are those of the last whole frame.
    /// </summary>
    private Audit KillWhileRunning(Prepared ready, int step, double part)
    {
        var folder = ready.Folder + $"-running-{Guid.NewGuid():N}";
        CopyFolder(ready.Folder, folder);
        var trace = folder + ".trace";
        JsonNode atKill;
        using (var victim = Launch(ready, folder))
        {
            atKill = victim.Do($"trace {trace}");
            for (var done = 0; done < step; done++) atKill = victim.Do(ready.Flow.Steps[done]);
            victim.Begin(ready.Flow.Steps[step]);
            // The frames run at the machine's own pace, so only real time can part a step.
#pragma warning disable RS0030
            Thread.Sleep(TimeSpan.FromSeconds(part * ready.StepSeconds[step]));
#pragma warning restore RS0030
            victim.Kill();
        }
        atKill = LastFrame(trace) ?? atKill;
        File.Delete(trace);
        return Relaunch(ready, folder, step, atKill);
    }

    /// <summary>A victim that has played the lead-in, as the flow's first run did.</summary>
    private static VictimProcess Launch(Prepared ready, string folder)
    {
        var victim = new VictimProcess(folder, ready.Flow.Launch, FlowLaunch.Start);
        var start = LeadIn(victim, ready.Flow);
        if (start.Equals(ready.Before)) return victim;
        victim.Dispose();
        throw new DriveException($"The flow began with {start}, and the first time with {ready.Before}.");
    }

    /// <summary>The holdings of the last frame traced whole; a kill may cut the line of the frame after it.</summary>
    private static JsonNode? LastFrame(string trace)
    {
        foreach (var line in File.ReadLines(trace).Reverse())
        {
            try
            {
                return JsonNode.Parse(line);
            }
            catch (System.Text.Json.JsonException)
            {
            }
        }
        return null;
    }

    /// <summary>Relaunches the killed game, tries the flow again if it is offered once, and audits the holdings.</summary>
    /// <param name="moment">The steps that were done whole by the kill.</param>
    private Audit Relaunch(Prepared ready, string folder, int moment, JsonNode atKill)
    {
        var flow = ready.Flow;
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
