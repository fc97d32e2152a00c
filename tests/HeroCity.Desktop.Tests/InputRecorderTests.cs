using System.Numerics;
using HeroCity.Desktop.Launch;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

public sealed class InputRecorderTests
{
    [Fact]
    public void ARecording_ReadsBackAsAScriptThatReplaysTheSameChanges()
    {
        var path = Path.Combine(Path.GetTempPath(), $"herocity-record-{Guid.NewGuid():N}.txt");
        try
        {
            var host = new HeadlessHost();
            using (var recorder = new InputRecorder(path))
            {
                host.BeforeFrame = recorder.Record;
                host.Frames(30);
                host.Input.SetKey(Key.W, true);
                host.Input.SetKey(Key.Digit1, true);
                host.Frames(30);
                host.Input.SetKey(Key.W, false);
                host.Input.SetMousePosition(new Vector2(640, 360));
                host.Input.SetMouseButton(MouseButton.Left, true);
                host.Frames(2);
                host.Input.SetMouseButton(MouseButton.Left, false);
                host.Frames(2);
            }
            var cmds = InputScript.Parse(File.ReadAllText(path));
            Assert.Equal(new[] { ScriptVerb.KeyDown, ScriptVerb.KeyDown, ScriptVerb.KeyUp, ScriptVerb.PointerDown, ScriptVerb.PointerUp }, cmds.Select(c => c.Verb));
            Assert.Equal(new[] { Key.W, Key.Digit1, Key.W }, cmds.Take(3).Select(c => c.Key));
            Assert.Equal(new Vector2(640, 360), cmds[3].From);
            Assert.InRange(cmds[0].Time, 0.5, 0.55);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
