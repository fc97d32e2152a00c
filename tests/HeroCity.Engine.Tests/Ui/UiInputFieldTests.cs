/*
 * Drives a text field through simulated keys, typed text and clicks, and checks its text, focus,
 * caret and end-of-edit calls. Build puts one 600 by 100 field in the centre of a 1920 by 1080
 * screen, so a click at (960, 540) hits it and one at (20, 20) misses. Input given to host.Input
 * takes effect when a frame runs, which is why Type and Tap run frames themselves.
 */
using System.Numerics;
using static HeroCity.Engine.Tests.Ui.UiFixture;

namespace HeroCity.Engine.Tests.Ui;

public sealed class UiInputFieldTests
{
    sealed class NameTaker : Behaviour
    {
        public readonly List<string> Names = new();

        public void SetPlayerName(string name) => Names.Add(name);
    }

    /// <summary>
    /// A limit of 0 means no limit. The returned taker records the names handed over when an edit
    /// ends.
    /// </summary>
    static (HeadlessHost host, UiInputField field, NameTaker taker) Build(int limit)
    {
        var host = new HeadlessHost(width: 1920, height: 1080);
        UiInputField field = null!;
        NameTaker taker = null!;
        host.Build(s =>
        {
            taker = s.CreateObject("taker").AddComponent<NameTaker>();
            var o = Panel(Canvas(s), "name", new(0.5f, 0.5f), new(600, 100));
            o.AddComponent<UiImage>();
            o.CreateChild("text").AddComponent<UiText>();
            field = o.AddComponent<UiInputField>(f =>
            {
                f.CharacterLimit = limit;
                f.AddEndEdit(taker, nameof(NameTaker.SetPlayerName));
            });
        });
        return (host, field, taker);
    }

    static void Type(HeadlessHost host, string text)
    {
        host.Input.AddTypedText(text);
        host.Frame();
    }

    /// <summary>
    /// The second frame lets the field see the key released, so another Tap counts as a new press.
    /// </summary>
    static void Tap(HeadlessHost host, Key key)
    {
        host.Input.SetKey(key, true);
        host.Frame();
        host.Input.SetKey(key, false);
        host.Frame();
    }

    [Fact]
    public void Typing_NeedsFocus_AndStopsAtTheLimit()
    {
        var (host, field, _) = Build(limit: 8);
        Type(host, "ignored");
        Assert.Equal("", field.Text);

        Click(host, new Vector2(960, 540));
        Assert.True(field.IsFocused);
        // The control character is dropped and does not count. Seven letters and the space reach
        // the limit of 8, so "Ace" is cut off.
        Type(host, "Héroïne\u0001 Ace");
        Assert.Equal("Héroïne ", field.Text);
        Tap(host, Key.Backspace);
        Type(host, "Zed");
        Assert.Equal("HéroïneZ", field.Text);
        Assert.Equal("HéroïneZ", field.TextComponent!.Text);

        // Setting the text from code is cut to the limit as well.
        field.Text = "a much longer name";
        Assert.Equal("a much l", field.Text);
    }

    /// <summary>
    /// Backspace taps the window queued between two frames (four taps 10 ms apart arrive in one frame; the key shows
    /// held for that frame only): each deletes one character, and a key press without a queue (a script's) deletes one.
    /// </summary>
    [Theory]
    [InlineData(4, "Adve")]
    [InlineData(1, "Adventu")]
    [InlineData(0, "Adventu")]
    [InlineData(12, "")]
    public void EveryQueuedBackspace_DeletesOneCharacter(int queued, string expected)
    {
        var (host, field, _) = Build(limit: 0);
        field.Focus();
        Type(host, "Adventur");

        // Tap also holds the key down, but this adds no deletion to the queued presses: one queued
        // leaves 7 of 8 letters, the same as none queued. Twelve stop at the empty text.
        for (int i = 0; i < queued; i++)
            host.Input.AddKeyPress(Key.Backspace);
        Tap(host, Key.Backspace);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void AHeldBackspace_DeletesOnceAndThenAtEachRepeatOfTheDesktop()
    {
        var (host, field, _) = Build(limit: 0);
        field.Focus();
        Type(host, "Adventur");

        host.Input.AddKeyPress(Key.Backspace);
        host.Input.SetKey(Key.Backspace, true);
        // Holding the key for 20 frames deletes nothing further, since the field runs no repeat
        // timer of its own; only AddKeyRepeat below deletes more, 7 letters less 3.
        host.Frames(20);
        Assert.Equal("Adventu", field.Text);
        for (int i = 0; i < 3; i++)
        {
            host.Input.AddKeyRepeat(Key.Backspace);
            host.Frames(2);
        }
        Assert.Equal("Adve", field.Text);
        host.Input.SetKey(Key.Backspace, false);
        host.Frames(5);
        Assert.Equal("Adve", field.Text);
    }

    [Fact]
    public void QuickBackspacesAndRepeats_AreRecorded_AndTheReplayTypesTheSameName()
    {
        // Ten letters, less four queued presses and one repeat, leave the five of "Adven". Holding
        // the key in the same frame adds no sixth deletion.
        static void Edit(HeadlessHost host)
        {
            host.Input.AddTypedText("Adventurer");
            host.Frame();
            for (int i = 0; i < 4; i++)
                host.Input.AddKeyPress(Key.Backspace);
            host.Input.SetKey(Key.Backspace, true);
            host.Frame();
            host.Input.AddKeyRepeat(Key.Backspace);
            host.Frame();
            host.Input.SetKey(Key.Backspace, false);
            host.Frames(2);
        }

        var (recorded, field, _) = Build(limit: 0);
        field.Focus();
        var script = new StringWriter();
        var recorder = new InputScriptRecorder(script);
        recorded.BeforeFrame = recorder.Record;
        Edit(recorded);
        // The recording has to be finished before its text is parsed for the replay.
        recorder.Finish();
        Assert.Equal("Adven", field.Text);

        var (replayed, again, _) = Build(limit: 0);
        // Focus was given before recording began, so the script does not contain it and it must be
        // given again here.
        again.Focus();
        var runner = new InputScriptRunner(InputScript.Parse(script.ToString()), null);
        replayed.BeforeFrame = runner.BeforeFrame;
        // Edit runs five frames, so ten are enough to play the whole script.
        replayed.Frames(10);
        Assert.Null(runner.Failure);
        Assert.Equal("Adven", again.Text);
    }

    [Fact]
    public void Enter_EndsTheEdit_AndHandsTheTextToCallsAndListeners()
    {
        var (host, field, taker) = Build(limit: 0);
        var heard = new List<string>();
        field.EndEdit += heard.Add;
        Click(host, new Vector2(960, 540));
        Type(host, "Nova");
        Tap(host, Key.Enter);

        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Nova" }, taker.Names);
        Assert.Equal(new[] { "Nova" }, heard);
        // The edit is over, so further typing must not reach the field.
        Type(host, "more");
        Assert.Equal("Nova", field.Text);
    }

    [Fact]
    public void PressElsewhere_EndsTheEdit()
    {
        var (host, field, taker) = Build(limit: 0);
        Click(host, new Vector2(960, 540));
        Type(host, "Bolt");
        Click(host, new Vector2(960, 540)); // on the field itself: still editing
        Assert.True(field.IsFocused);
        Click(host, new Vector2(20, 20));
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Bolt" }, taker.Names);
    }

    [Fact]
    public void Caret_Blinks_WhileFocused()
    {
        var (host, field, _) = Build(limit: 0);
        Assert.False(field.CaretVisible);
        Click(host, new Vector2(960, 540));
        var seen = new HashSet<bool>();
        for (int i = 0; i < 70; i++)
        {
            host.Frame();
            seen.Add(field.CaretVisible);
        }
        // A set of booleans holds two entries only if the caret was seen both shown and hidden
        // within the 70 frames.
        Assert.Equal(2, seen.Count);
        Assert.Same(field, field.TextComponent!.CaretOwner);
    }
}
