/*
 * Feeds made-up readings to MemoryManager.Monitor and counts the FreeMemory events and logged
 * alarms that follow, then checks that a key press raises the same event. The alarms depend on
 * earlier readings, so the order of the steps matters.
 */
namespace Brenlo.Tests.Framework;

public sealed class MemoryMonitorTests
{
    [Fact]
    public void EachAlarmSoundsOncePerCrossingAndTheHeapIsWeighedOnlyWhileTheTotalIsHigh()
    {
        using var game = TestGame.OnMap();

        // The game's own readings may have left any edge set.
        MemoryManager.Monitor(new MemoryFigures(250, 20, 60));
        var freed = 0;
        // Subscribed after the priming reading, so that a release caused by that reading is not
        // counted.
        GlobalEvent.AddEvent(MemoryEvent.FreeMemory, _ => freed++);

        // Reserved, managed heap, managed in use; then what was freed and how many alarms of each kind were logged.
        (float, float, float, int, int, int)[] steps =
        [
            (200, 400, 20, 0, 0, 0),
            (250, 400, 20, 2, 1, 0),
            (250, 400, 20, 2, 1, 0),
            (250, 200, 20, 2, 1, 0),
            (250, 301, 20, 3, 2, 0),
            (100, 20, 60, 3, 2, 0),
            (100, 20, 90, 3, 2, 1),
            (100, 20, 90, 3, 2, 1),
            (100, 20, 85, 3, 2, 1),
            (100, 20, 70, 3, 2, 1),
            (100, 20, 81, 3, 2, 2),
            (100, 20, 50, 3, 2, 2),
            (100, 20, 81, 3, 2, 2),
        ];
        // A heap of 400 is ignored at a total of 200, but at 250 it brings two frees and an alarm.
        // Dropping to 200 and rising to 301 then sounds the heap again. For memory in use, 90
        // sounds, 85 does not re-arm, and 81 sounds again after 70 but not after 50.
        foreach (var (reserved, heap, used, frees, heapAlarms, usedAlarms) in steps)
        {
            MemoryManager.Monitor(new MemoryFigures(reserved, heap, used));
            Assert.Equal((frees, heapAlarms, usedAlarms), (freed, Count(MemoryManager.TotalAlarm), Count(MemoryManager.HeapAlarm)));
        }
        game.ExpectError(MemoryManager.TotalAlarm);
        game.ExpectError(MemoryManager.HeapAlarm);

        int Count(string alarm) => game.Errors.Count(line => line.Contains(alarm));
    }

    [Fact]
    public void OnTheDevelopmentDesktopF3FreesMemory()
    {
        using var game = TestGame.OnMap(options: new LaunchOptions { NoHost = true });
        var freed = 0;
        GlobalEvent.AddEvent(MemoryEvent.FreeMemory, _ => freed++);
        Input.QueueKey(Key.F3);
        game.Step();

        Assert.Equal(1, freed);
    }
}
