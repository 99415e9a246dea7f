/*
 * Drives the static GlobalEvent through registering, dispatching and removing, and compares what
 * the handlers wrote to a shared list with what was due. Each test has its own game, disposed
 * afterwards. The enumerations share a member name and value, so that only their types tell the
 * keys apart.
 */
namespace Brenlo.Tests.Framework;

public sealed class GlobalEventTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly List<string> heard = [];

    private enum Signal { First }

    private enum OtherSignal { First }

    public void Dispose() => game.Dispose();

    [Fact]
    public void HandlersStayUntilRemovedAndEnumerationsDoNotCollide()
    {
        // One handler added twice is called twice per dispatch, and RemoveEvent takes away a
        // single registration, so "once" is still heard.
        EventHandle handler = args => heard.Add($"{args[0]}");
        GlobalEvent.AddEvent(Signal.First, handler);
        GlobalEvent.AddEvent(Signal.First, handler);
        GlobalEvent.DispatchEvent(OtherSignal.First, "other");
        GlobalEvent.DispatchEvent(Signal.First, "twice");
        GlobalEvent.RemoveEvent(Signal.First, handler);
        GlobalEvent.DispatchEvent(Signal.First, "once");
        GlobalEvent.RemoveAllEvent();
        GlobalEvent.DispatchEvent(Signal.First, "never");

        Assert.Equal(["twice", "twice", "once"], heard);
    }

    /// <summary>What a scene registered must not be called in the next, whatever its key.</summary>
    [Fact]
    public void ClearingForASceneChangeLeavesNoHandlerOfAnyTable()
    {
        // Lasting and one-shot handlers are registered under both an enumeration key and a text
        // key, because clearing has to empty all four combinations.
        GlobalEvent.AddEvent(Signal.First, _ => heard.Add("lasting"));
        GlobalEvent.AddEvent(Signal.First, _ => heard.Add("once"), isUseOnce: true);
        GlobalEvent.AddEvent("text", _ => heard.Add("lasting text"));
        GlobalEvent.AddEvent("text", _ => heard.Add("text once"), isUseOnce: true);
        GlobalEvent.RemoveAllEvent();
        GlobalEvent.DispatchEvent(Signal.First);
        GlobalEvent.DispatchEvent("text");

        Assert.Empty(heard);
    }

    [Fact]
    public void OneShotsOutliveAFailureAndTakeTheirKeyWithThem()
    {
        // Across two dispatches "lasting" is heard a single time, since the one-shots take the
        // key's lasting handler with them. The one-shot added during the dispatch is not lost with
        // it, and the throwing one does not stop the rest.
        GlobalEvent.AddEvent(Signal.First, _ => heard.Add("lasting"));
        GlobalEvent.AddEvent(Signal.First, _ => throw new InvalidOperationException("broken handler"), isUseOnce: true);
        GlobalEvent.AddEvent(
            Signal.First, _ => GlobalEvent.AddEvent(Signal.First, _ => heard.Add("late"), true), isUseOnce: true);
        GlobalEvent.DispatchEvent(Signal.First);
        GlobalEvent.DispatchEvent(Signal.First);

        game.ExpectError("broken handler");
        Assert.Equal(["lasting", "late"], heard);
    }
}
