/*
 * Tests small helpers of the client's server code without any server: the listener list, the
 * timer, the persistent root with its thread dispatcher, and the conversion of loose values. Each
 * test builds its own objects and shares nothing with the others. Where timing matters, updates or
 * frames are stepped by hand, so the expected counts are exact.
 */
using Foundation.Server.Common;
using Tessaven.Platform.Loop;

namespace Foundation.Tests.Server;

public sealed class ServerHelpersTests
{
    [Fact]
    public void Listeners_hear_in_order_and_once_listeners_only_once()
    {
        var heard = new List<string>();
        var list = new ActionWrapper<int, string>();
        Action<int, string> always = (number, _) => heard.Add($"always {number}");
        Action<BaseActionWrapper, object?[]?> untyped = (_, arguments) => heard.Add(string.Join('/', arguments!));
        // The order heard is by kind and not by time of adding: typed listeners, then once
        // listeners, then untyped ones. A typed listener added twice is heard twice, and
        // RemoveListener takes away one of the two, while an untyped one added twice is heard
        // once.
        list.AddListener(untyped);
        list.AddListener(untyped);
        list.AddOnce((int number, string _) => heard.Add($"once {number}"));
        list.AddListener(always);
        list.AddListener(always);

        list.Dispatch(1, "a");
        list.RemoveListener(always);
        list.Dispatch(2, "b");
        list.RemoveAllListeners();
        list.Dispatch(3, "c");

        Assert.Equal(["always 1", "always 1", "once 1", "1/a", "always 2", "2/b"], heard);
        Assert.Equal([typeof(int), typeof(string)], list.GetTypes());
    }

    [Fact]
    public void A_looping_timer_drops_the_time_beyond_the_end_of_a_run()
    {
        var (update, ends) = (0, new List<int>());
        var timer = new BaseTimer(() => ends.Add(update)) { IsLoop = true };
        timer.Start(1, isReverse: true);

        // Steps of 0.4 pass the length of 1 at the third update, with 0.2 to spare. Since that
        // rest is dropped, the next run also needs three updates and ends at 6; carried over, it
        // would end at 5.
        while (update++ < 6)
            timer.Update(0.4f);

        Assert.Equal([3, 6], ends);
        Assert.Equal(0, timer.Percent);
    }

    [Fact]
    public async Task The_root_keeps_its_rhythm_and_the_dispatcher_runs_one_action_a_frame_until_the_quit()
    {
        var loop = new FrameLoop(new VirtualClock());
        var root = new PersistentRoot(loop);
        var dispatcher = loop.Run(() =>
        {
            var made = new ThreadDispatcher();
            made.Construct(root);
            return made;
        });
        // Read before the await below, after which the test may continue on another thread.
        var isMainThreadWhereBuilt = dispatcher.IsMainThread;
        var happened = new List<string>();
        Action Note(string what) => () => happened.Add($"{what}@{loop.FrameCount}");
        root.Updated10 += Note("10");
        root.Updated15 += Note("15");
        root.Updated30 += Note("30");
        await Task.Run(() =>
        {
            dispatcher.Invoke(Note("a"));
            dispatcher.Invoke(null);
            dispatcher.Invoke(Note("b"));
        });
        loop.Run(() => dispatcher.Invoke(Note("main")));

        loop.Step(39);
        loop.Quit();
        dispatcher.Invoke(Note("late"));
        loop.Step();

        // The null takes a turn of its own, so a runs on frame 1 and b on frame 3. An action
        // invoked from inside the loop queues like the rest and runs on frame 4. The one invoked
        // after the quit never runs.
        Assert.Equal("a@1 b@3 main@4 10@10 15@15 10@20 10@30 15@30 30@30 10@40", string.Join(' ', happened));
        var isMainThreadElsewhere = true;
        // A thread made for this check cannot be the one the dispatcher was built on, as a pool
        // thread might be.
        var elsewhere = new Thread(() => isMainThreadElsewhere = dispatcher.IsMainThread);
        elsewhere.Start();
        elsewhere.Join();
        Assert.Equal((true, false), (isMainThreadWhereBuilt, isMainThreadElsewhere));
    }

    [Fact]
    public void Loose_values_convert_or_fall_back()
    {
        // Null and text that is not a number give the fallback, while a number converts to the
        // enum member with that value.
        Assert.Equal((5, 12, 5), (((object?)null).To(5), "12".To(5), "twelve".To(5)));
        Assert.Equal(("12", 12, HttpMethodType.PUT), (12.To<string>(), 12L.To<int?>(), 2.To<HttpMethodType>()));
    }
}
