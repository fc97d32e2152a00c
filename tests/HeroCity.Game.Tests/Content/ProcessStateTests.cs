using System.Reflection;
using System.Runtime.CompilerServices;
using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Kits.Tweens;

namespace HeroCity.Game.Tests.Content;

/// <summary>
/// Game state lives on the runtime (or its scenes), never in a static that every game in the process would share.
/// The desktop host is left out: it opens the process's one window.
/// </summary>
public sealed class ProcessStateTests
{
    // The few process-wide fields there are, each safe across games.
    static readonly string[] Allowed =
    {
        "HeroCity.Engine.Collider.creationCounter", // rises in each game's own creation order (Interlocked)
        "HeroCity.Engine.StateSlots.typesSeen",     // hands each state type its index once (Interlocked)
        "HeroCity.Engine.Runtime.onThisThread",     // the thread's copy of its flow's runtime
    };

    [Fact]
    public void NoAssemblyOfTheGame_KeepsAWritableStaticField()
    {
        var assemblies = new[] { typeof(Runtime).Assembly, typeof(Tween).Assembly, typeof(GameManager).Assembly, typeof(GameCatalog).Assembly };
        var found = assemblies
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral)
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .Where(name => !Allowed.Contains(name))
            .ToArray();
        Assert.True(found.Length == 0, "static fields every game in the process would share (keep them in Runtime.State or GameSlot): " + string.Join(", ", found));
    }
}
