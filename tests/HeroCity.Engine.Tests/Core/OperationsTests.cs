/*
 * Checks which methods can be called by name on a behaviour, and how a refused call is reported.
 * Door and its base Hinge hold one method of each visibility, each of which logs its name to
 * Calls, so the list shows exactly what was reached.
 */
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Core;

public sealed class OperationsTests
{
    class Hinge : Behaviour
    {
        protected void Creak() => Calls.Add("Creak");

        public readonly List<string> Calls = new();
    }

    sealed class Door : Hinge
    {
        public void Open() => Calls.Add("Open");

        public void Open(int times) => Calls.Add("Open " + times);

        void Slam() => Calls.Add("Slam");

        internal void Lock() => Calls.Add("Lock");

        // Keeps the private operation referenced, as real components call their own helpers.
        public void SlamFromCode() => Slam();
    }

    /// <summary>
    /// The argument selects the overload: null reaches Open() and 3 reaches Open(int). Private,
    /// internal and inherited protected methods return false and leave Calls empty.
    /// </summary>
    [Theory]
    [InlineData("Open", null, true, "Open")]
    [InlineData("Open", 3, true, "Open 3")]
    [InlineData("Slam", null, false, null)]
    [InlineData("Lock", null, false, null)]
    [InlineData("Creak", null, false, null)]
    public void CallsByName_ReachOnlyPublicOperations(string name, object? argument, bool found, string? call)
    {
        var host = new HeadlessHost();
        Door door = null!;
        host.Build(s => door = s.CreateObject("door").AddComponent<Door>());
        Assert.Equal(found, Operations.Call(door, name, argument));
        Assert.Equal(call == null ? [] : [call], door.Calls);
    }

    [Fact]
    public void WiringToAHiddenMethod_SaysToMakeItPublic_AndScheduledCallsRefuseIt()
    {
        var host = new HeadlessHost();
        Door door = null!;
        host.Build(s => door = s.CreateObject("door").AddComponent<Door>());
        // A wired call logs the error and carries on, whereas scheduling by name throws straight
        // away. Neither may run the method.
        new OperationCall(door, "Slam").Invoke();
        Assert.True(host.Runtime.Log.Capture.Contains(LogLevel.Error,
            "door: Door has no public operation 'Slam' (a method that is not public is never called by name; make it public)."));
        Assert.Throws<ArgumentException>(() => door.Invoke("Slam", 1));
        Assert.Empty(door.Calls);
    }
}
