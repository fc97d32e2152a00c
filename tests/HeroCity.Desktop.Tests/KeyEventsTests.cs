using System.Numerics;
using HeroCity.Desktop.Hosting;
using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Desktop.Tests;

/// <summary>Key presses come from the window's queue, as the desktop host takes them, not from one look at the key state.</summary>
public sealed class KeyEventsTests
{
    [Fact]
    public void FourBackspacesBetweenTwoFrames_DeleteFourCharacters()
    {
        var host = new HeadlessHost(width: 1920, height: 1080);
        UiInputField field = null!;
        host.Build(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            var o = s.CreateObject("NameField", canvas);
            o.AddComponent<UiRect>(r => r.SizeDelta = new Vector2(600, 100));
            o.CreateChild("Text").AddComponent<UiText>();
            field = o.AddComponent<UiInputField>();
        });
        field.Focus();
        host.Input.AddTypedText("Heroine");
        host.Frame();

        // Four taps 10 ms apart: the queue holds four presses, and at sampling time the key is up again.
        var queue = new Queue<int>(Enumerable.Repeat((int)KeyboardKey.Backspace, 4).Append((int)KeyboardKey.Null));
        var latch = new EdgeLatch((int)Key.Count);
        KeyEvents.TakePresses(() => queue.Count > 0 ? queue.Dequeue() : 0, latch, host.Input);
        for (int frame = 0; frame < 3; frame++)
        {
            host.Input.SetKey(Key.Backspace, latch.Sample((int)Key.Backspace, heldNow: false));
            host.Frame();
        }

        Assert.Equal("Her", field.Text);
    }
}
