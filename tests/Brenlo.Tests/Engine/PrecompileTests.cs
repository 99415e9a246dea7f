/*
 * Checks that Precompile.AwaitingMethod compiles ahead what an async method needs to run, suspend
 * and resume. Await and AwaitVoid drive a sample method through two suspended awaits and count the
 * methods that the JIT compiles on this thread meanwhile. The samples do the same work, so their
 * counts can be compared: zero for the prepared ones, more for the one left unprepared. Other
 * tests cover the way there: no exceptions raised, generic constraints read correctly, and methods
 * without awaits refused.
 */
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Brenlo.Tests.Engine;

public sealed class PrecompileTests
{
    private const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Static;

    [Fact]
    public void AnAwaitingMethodPreparedAheadCompilesNothingWhenItRunsAndAwaits()
    {
        // The shared code of the awaiting itself (the task source, the awaiters' non-generic parts) is compiled first.
        Assert.Equal(2, Await(WarmUp).Value);
        // Preparing has to come before the first run of either method, since a run would compile
        // the code itself and the zeros below would prove nothing.
        Assert.True(Precompile.AwaitingMethod(Method(nameof(Prepared))) > 10);
        Assert.True(Precompile.AwaitingMethod(Method(nameof(PreparedVoid))) > 10);

        Assert.Equal((2, 0L), Await(Prepared));
        Assert.Equal((2, 0L), AwaitVoid(PreparedVoid));
        // The same shape of method, not prepared: its first run compiles, so the figures above are not blind.
        var (value, compiled) = Await(NotPrepared);
        // The first await leaves 1 and the increment after the second makes it 2, so a value of 2
        // means that both continuations have run.
        Assert.Equal(2, value);
        Assert.NotEqual(0, compiled);
    }

    [Fact]
    public void PreparingRaisesNoExceptionOnTheWay()
    {
        // Builders have generic methods whose constraints some awaiters break; those are read, not tried.
        var thread = Environment.CurrentManagedThreadId;
        var raised = new List<Exception>();
        void Note(object? sender, FirstChanceExceptionEventArgs args)
        {
            // The event is raised for the whole process on the throwing thread, so exceptions from
            // tests running in parallel are left out. It also means that the list is touched by
            // one thread and needs no lock.
            if (Environment.CurrentManagedThreadId == thread) raised.Add(args.Exception);
        }
        AppDomain.CurrentDomain.FirstChanceException += Note;
        try
        {
            foreach (var method in new[] { nameof(Prepared), nameof(PreparedVoid), nameof(WarmUp) })
                Assert.True(Precompile.AwaitingMethod(Method(method)) > 10);
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= Note;
        }
        Assert.Empty(raised);
    }

    [Theory]
    [InlineData(typeof(TaskAwaiter), true)]
    [InlineData(typeof(ConfiguredTaskAwaitable.ConfiguredTaskAwaiter), true)]
    [InlineData(typeof(int), false)]
    [InlineData(typeof(string), false)]
    public void AConstraintIsReadAsTheRuntimeWouldJudgeIt(Type awaiter, bool meets)
    {
        var method = typeof(AsyncTaskMethodBuilder).GetMethod(nameof(AsyncTaskMethodBuilder.AwaitUnsafeOnCompleted))!;
        // The compiler marks an async method with this attribute, which names the state machine
        // type that the builder's second type parameter expects.
        var machine = Method(nameof(Prepared)).GetCustomAttribute<AsyncStateMachineAttribute>()!.StateMachineType;
        Assert.Equal(meets, Precompile.Meets(method.GetGenericArguments(), [awaiter, machine]));
        // Here object is no IAsyncStateMachine, so the answer must be false even for an awaiter
        // that meets its own constraint.
        Assert.False(Precompile.Meets(method.GetGenericArguments(), [awaiter, typeof(object)]));

        // Against the runtime's own verdict, which is an exception.
        Exception? refused = Record.Exception(() => method.MakeGenericMethod(awaiter, machine));
        Assert.Equal(meets, refused is null);
    }

    [Fact]
    public void AMethodThatDoesNotAwaitIsRefused() =>
        Assert.Throws<ArgumentException>(() => Precompile.AwaitingMethod(Method(nameof(Await))));

    private static MethodInfo Method(string name) => typeof(PrecompileTests).GetMethod(name, Private)!;

    /// <summary>
    /// Runs an awaiting method whose two awaits both suspend, resuming it on this thread; tells what it left and how many
    /// methods this thread compiled meanwhile.
    /// </summary>
    private static (int Value, long Compiled) Await(Func<Task<int>, Task, StrongBox<int>, Task> method)
    {
        // Created without RunContinuationsAsynchronously, so SetResult runs the continuation
        // inline. On another thread its compilations would escape the per-thread count.
        var first = new TaskCompletionSource<int>();
        var second = new TaskCompletionSource();
        var result = new StrongBox<int>();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var task = method(first.Task, second.Task, result);
        first.SetResult(1);
        second.SetResult();
        // Read before the assertion, so that whatever the assertion compiles is not counted.
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        Assert.True(task.IsCompletedSuccessfully);
        return (result.Value, compiled);
    }

    private static (int Value, long Compiled) AwaitVoid(Action<Task<int>, Task, StrongBox<int>> method)
    {
        var first = new TaskCompletionSource<int>();
        var second = new TaskCompletionSource();
        var result = new StrongBox<int>();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        method(first.Task, second.Task, result);
        first.SetResult(1);
        second.SetResult();
        // The tuple is evaluated from left to right, after both continuations have run inline. An
        // async void method returns no task to check, so callers rely on the value.
        return (result.Value, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
    }

    private static async Task WarmUp(Task<int> first, Task second, StrongBox<int> result)
    {
        result.Value = await first;
        await second;
        // AwaitVoid gives 2 here, so 1 + 2 - 1 leaves the 2 that the test expects. The nested call
        // also warms up AwaitVoid and the async void builder before anything is measured.
        result.Value += AwaitVoid(WarmUpVoid).Value - 1;
    }

    private static async void WarmUpVoid(Task<int> first, Task second, StrongBox<int> result)
    {
        result.Value = await first;
        await second;
        result.Value++;
    }

    private static async Task Prepared(Task<int> first, Task second, StrongBox<int> result)
    {
        result.Value = await first;
        await second;
        result.Value++;
    }

    private static async void PreparedVoid(Task<int> first, Task second, StrongBox<int> result)
    {
        result.Value = await first;
        await second;
        result.Value++;
    }

    /// <summary>
    /// Must not be run or prepared by another test: its code would then be compiled already, and
    /// the check for a count other than zero would fail.
    /// </summary>
    private static async Task NotPrepared(Task<int> first, Task second, StrongBox<int> result)
    {
        result.Value = await first;
        await second;
        result.Value++;
    }
}
