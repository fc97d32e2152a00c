/*
 * Plays a short headless session with InputRecorder attached, parses the file it wrote with
 * InputScript and compares the commands. The recorder runs from the host's BeforeFrame, so input
 * set after 30 frames is stamped with frame 31, the next one to run.
 */
using System.Numerics;
using HeroCity.Desktop.Launch;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

public sealed class InputRecorderTests
{
    [Fact]
    public void ARecording_IsAScriptAtFrameNumbers_WithEveryPointerMove_EndingWithAQuitOnTheLastFrame()
    {
        var path = Path.Combine(Path.GetTempPath(), $"herocity-record-{Guid.NewGuid():N}.txt");
        try
        {
            var host = new HeadlessHost();
            // The recorder is disposed at the end of this block, before the file is read back.
            using (var recorder = new InputRecorder(path))
            {
                host.BeforeFrame = recorder.Record;
                host.Frames(30);
                host.Input.SetKey(Key.W, true);
                host.Input.SetKey(Key.Digit1, true);
                host.Frames(30);
                host.Input.SetKey(Key.W, false);
                host.Input.SetMousePosition(new Vector2(640.25f, 360));
                host.Input.SetMouseButton(MouseButton.Right, true);
                host.Frames(2);
                host.Input.SetMousePosition(new Vector2(650, 361.5f));
                host.Input.AddWheel(-1.5f);
                host.Input.SetMouseButton(MouseButton.Right, false);
                host.Frames(2);
            }
            var cmds = InputScript.Parse(File.ReadAllText(path));
            // The frames follow from the runs of 30, 30, 2 and 2, which end on frame 64. Order
            // within a frame is the recorder's own: on frame 63 the wheel was turned before the
            // button was released, yet the release comes first.
            Assert.Equal(
                [
                    (31L, ScriptVerb.KeyDown), (31, ScriptVerb.KeyDown), (61, ScriptVerb.KeyUp), (61, ScriptVerb.PointerMove), (61, ScriptVerb.PointerDown),
                    (63, ScriptVerb.PointerMove), (63, ScriptVerb.PointerUp), (63, ScriptVerb.Wheel), (64, ScriptVerb.Quit),
                ],
                cmds.Select(c => (c.Frame, c.Verb)));
            Assert.Equal([Key.W, Key.Digit1, Key.W], cmds.Take(3).Select(c => c.Key));
            // A button command carries the pointer position as well as the button's name.
            Assert.Equal((new Vector2(640.25f, 360), "right"), (cmds[4].From, cmds[4].Name));
            Assert.Equal(new Vector2(650, 361.5f), cmds[5].From);
            Assert.Equal(-1.5f, cmds[7].Amount);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
