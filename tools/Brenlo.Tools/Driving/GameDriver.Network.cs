using System.Collections.Concurrent;
using Brenlo.CashSdk;

namespace Brenlo.Tools.Driving;

// A slow network. The virtual clock waits for every other request, so only here does an answer come late.
public partial class GameDriver
{
    private readonly ConcurrentQueue<TaskCompletionSource> heldRequests = new();
    private RewardServerSource? heldServers;

    public bool IsHoldingRequests => heldServers != null;

    /// <summary>How many requests hang now.</summary>
    public int HeldRequests => heldRequests.Count;

    /// <summary>From now on the game's requests hang, and the frames go on without them.</summary>
    public void HoldRequests()
    {
        if (IsHoldingRequests) return;
        var servers = heldServers = Platform.RewardServers!;
        Platform.RewardServers = async (environment, country) =>
        {
            var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            heldRequests.Enqueue(release);
            await release.Task;
            return await servers(environment, country);
        };
    }

    /// <summary>Lets the requests that hang reach the server, oldest first, or else has them fail.</summary>
    public void ReleaseRequests(bool arrive = true)
    {
        if (!IsHoldingRequests) return;
        WaitForOutside();
        while (heldRequests.TryDequeue(out var release))
        {
            if (arrive) release.SetResult();
            else release.SetException(new TimeoutException());
            WaitForOutside();
        }
        (Platform.RewardServers, heldServers) = (heldServers, null);
    }

    /// <summary>Waits for the host, and for every request that is not being held.</summary>
    public void WaitForOutside()
    {
        // The virtual clock stands still meanwhile: the driver stands outside the frame loop, waiting on other threads.
#pragma warning disable RS0030
        var isDone = IsHoldingRequests
            ? SpinWait.SpinUntil(() => World.MainThread.TrackedWork <= heldRequests.Count, OutsidePatience)
            : World.MainThread.WaitForTrackedWork(OutsidePatience);
#pragma warning restore RS0030
        if (!isDone) throw new DriveException("The host or the reward server never answered.");
    }
}
