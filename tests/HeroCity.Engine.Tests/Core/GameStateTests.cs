/*
 * Creates several headless games in one process and checks which of them the static and per-game
 * lookups reach. Creating a host or running its frame makes its game the current one for the
 * calling flow, so the order of these calls decides what each assert sees.
 */
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Core;

/// <summary>State kept per game and per scene, and which game a thread or a task sees.</summary>
public sealed class GameStateTests
{
    sealed class Counter
    {
        public int Value;
    }

    sealed class Marker
    {
    }

    [Fact]
    public void State_IsOnePerGame_AndSceneStateEndsWithItsScene()
    {
        var a = new HeadlessHost();
        a.Runtime.State<Counter>().Value = 5;
        a.Build(_ => { }, "First");
        a.Scene.State<Counter>().Value = 7;
        Assert.Same(a.Runtime.State<Counter>(), a.Runtime.State<Counter>());

        var b = new HeadlessHost();
        // The second game starts with a fresh counter, and making it leaves the first game's 5
        // alone.
        Assert.Equal(0, b.Runtime.State<Counter>().Value);
        Assert.Equal(5, a.Runtime.State<Counter>().Value);

        a.Build(_ => { }, "Second");
        // The new scene has its own counter, so the 7 went with the first scene while the game's 5
        // stayed.
        Assert.Equal(0, a.Scene.State<Counter>().Value);
        Assert.Equal(5, a.Runtime.State<Counter>().Value);
    }

    [Fact]
    public void GameSlot_HoldsAValuePerGame_ForTheGameTheThreadDrives()
    {
        var a = new HeadlessHost();
        var mine = new Marker();
        GameSlot<Marker>.Value = mine;
        // From here the second game is current, and its slot is still empty.
        var b = new HeadlessHost();
        Assert.Null(GameSlot<Marker>.Value);
        // Running a frame of the first game makes it current again, which brings its value back.
        a.Frame();
        Assert.Same(mine, GameSlot<Marker>.Value);
    }

    [Fact]
    public async Task AThreadOrTask_SeesTheGameOfTheFlowThatStartedIt_UntilItDrivesItsOwn()
    {
        var a = new HeadlessHost();
        Runtime? seenByTask = await Task.Run(() => Runtime.Current);
        Assert.Same(a.Runtime, seenByTask);

        Runtime? before = null, after = null;
        HeadlessHost? own = null;
        var thread = new Thread(() =>
        {
            before = Runtime.Current;
            own = new HeadlessHost();
            after = Runtime.Current;
        });
        thread.Start();
        thread.Join();
        Assert.Same(a.Runtime, before);
        Assert.Same(own!.Runtime, after);
        // The thread's own game stays within that thread and does not replace the caller's.
        Assert.Same(a.Runtime, Runtime.Current);

        // A game an async call starts for itself ends with the call, here and on whatever thread resumes.
        await DriveAnotherGame();
        Assert.Same(a.Runtime, Runtime.Current);
    }

    static async Task DriveAnotherGame()
    {
        var other = new HeadlessHost();
        // The yield makes the rest run as a continuation, possibly on another thread, where the
        // game must still be the one created above.
        await Task.Yield();
        Assert.Same(other.Runtime, Runtime.Current);
    }
}
