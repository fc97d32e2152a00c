using System.Numerics;
using HeroCity.Content;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Determinism;

/// <summary>
/// The Sandbox fight, played from scripted input for a few thousand frames, must land every transform in the same
/// place each run: input recordings replay only if the simulation is bitwise repeatable.
/// </summary>
public sealed class SandboxReplayTests
{
    const int FrameCount = 2400;

    /// <summary>
    /// The hash of the run below. When a change alters the simulation on purpose (tuning, scene layout, physics
    /// settings), run this class, take the actual value from the failure of
    /// <see cref="SandboxFight_EndsWithTheRecordedHash"/> and paste it here, saying why in the commit message.
    /// Then run "dotnet test --filter FullyQualifiedName~Determinism" a few more times: each is a new process, and only
    /// a value that holds across launches is worth storing (the in-process test cannot see per-process seeds).
    /// Never refresh it to silence a failure you cannot explain: that failure is what this test is for.
    /// </summary>
    const ulong RecordedHash = 0xE86262568F5CA5F0UL;

    [Fact]
    public void SandboxFight_EndsWithTheRecordedHash()
    {
        var (hash, _) = Play();
        Assert.Equal($"0x{RecordedHash:X16}", $"0x{hash:X16}");
    }

    [Fact]
    public void SandboxFight_RunTwiceInOneProcess_EndsTheSame()
    {
        var first = Play();
        var second = Play();
        Assert.Equal(first.Trace, second.Trace);
        Assert.Equal(first.Hash, second.Hash);
    }

    [Fact]
    public void ARecordingOfTheFight_ReplaysToTheSameHash()
    {
        var script = new StringWriter();
        var recorder = new InputScriptRecorder(script);
        var (recordedHash, _) = Play(recorder.Record);
        recorder.Finish();

        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        var runner = new InputScriptRunner(InputScript.Parse(script.ToString()), null);
        host.BeforeFrame = runner.BeforeFrame;
        host.Load(SceneNames.Sandbox);
        while (!host.Runtime.QuitRequested)
            host.Frame();

        Assert.Null(runner.Failure);
        Assert.Equal(recorder.Frames, host.Runtime.Clock.FrameCount);
        Assert.Equal($"0x{recordedHash:X16}", $"0x{Hash(host.Runtime):X16}");
        Assert.Equal($"0x{RecordedHash:X16}", $"0x{recordedHash:X16}");
    }

    /// <summary>Plays the scripted fight; returns the final hash and one hash per second to show where two runs part.</summary>
    static (ulong Hash, string Trace) Play(Action<Runtime>? beforeFrame = null)
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() }) { BeforeFrame = beforeFrame };
        host.Load(SceneNames.Sandbox);
        var input = host.Input;
        var trace = new List<string>();
        for (int f = 0; f < FrameCount; f++)
        {
            Script(input, f);
            host.Frame();
            if (f % 60 == 59)
                trace.Add($"{f + 1}: {Hash(host.Runtime):X16}");
        }
        Assert.DoesNotContain(host.Runtime.Log.Capture.Lines, l => l.Level == LogLevel.Error);
        return (Hash(host.Runtime), string.Join('\n', trace));
    }

    /// <summary>
    /// Walk into the five gangsters, lock on and punch them all down, strafe and jump, then walk on to the two gunmen,
    /// lock on and punch one down before the other shoots the hero (about frame 1750); the rest is the bodies at rest.
    /// </summary>
    static void Script(InputState input, int f)
    {
        input.SetKey(Key.W, f is >= 60 and < 150 or >= 950 and < 1250);
        input.SetKey(Key.A, f is >= 600 and < 700);
        input.SetKey(Key.D, f is >= 1400 and < 1450);
        input.SetKey(Key.S, f is >= 1450 and < 1500);
        input.SetKey(Key.LeftShift, f is >= 1100 and < 1250);
        // Press-and-release keys: held for three frames.
        input.SetKey(Key.Tab, InPress(f, 150, 1200));
        input.SetKey(Key.Space, InPress(f, 900, 1150));
        input.SetKey(Key.J, f is >= 160 and < 950 && f % 20 < 3 || f is >= 1210 and < 1700 && f % 12 < 3);
        // A right-drag turns the orbit camera while the hero fights.
        input.SetMouseButton(MouseButton.Right, f is >= 1300 and < 1400);
        input.SetMousePosition(new Vector2(f is >= 1300 and < 1400 ? 400f + (f - 1300) * 2f : f >= 1400 ? 600f : 400f, 360f));
    }

    static bool InPress(int f, params ReadOnlySpan<int> starts)
    {
        foreach (int s in starts)
        {
            if (f >= s && f < s + 3)
                return true;
        }
        return false;
    }

    /// <summary>
    /// FNV-1a over every live object's name, world position and rotation, in scene order. Values are rounded to 1e-4
    /// so the hash does not depend on how the pose is read back (matrix or cached); the simulation itself must repeat
    /// exactly or the rounding soon stops hiding it.
    /// </summary>
    static ulong Hash(Runtime rt)
    {
        ulong h = 14695981039346656037UL;
        void Mix(long v)
        {
            for (int i = 0; i < 8; i++)
            {
                h ^= (byte)(v >> (i * 8));
                h *= 1099511628211UL;
            }
        }
        foreach (var scene in rt.LoadedScenes)
        {
            foreach (var o in scene.Objects)
            {
                if (!o.IsAlive)
                    continue;
                foreach (char c in o.Name)
                    Mix(c);
                var t = o.Transform;
                var p = t.Position;
                var q = t.Rotation;
                foreach (float v in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W])
                    Mix((long)MathF.Round(v * 1e4f));
            }
        }
        return h;
    }
}
