/*
 * Drives keyboard, gamepad and mouse navigation of UI buttons through a headless host and checks
 * where the focus lands and which buttons get clicked. Most tests build a Grid, feed it input with
 * Tap, then read Focused and Clicks. Input set on the host is acted on when a frame runs, so each
 * change is followed by a frame before anything is asserted. Two tests build their own smaller
 * screens: one for picking a button by direction, one for editing an input field. KeyWatcher
 * stands for game code and shows which keys the UI leaves to it.
 */
using System.Numerics;
using static HeroCity.Engine.Tests.Ui.UiFixture;

namespace HeroCity.Engine.Tests.Ui;

public sealed class UiNavigationTests
{
    /// <summary>
    /// A 3 × 2 grid of buttons (a1 a2 a3 over b1 b2 b3) on a screen; a2 is the default, b3 the cancel. Each click is
    /// recorded by name. An optional dialog (a screen of its own, on top) covers the grid with yes and no.
    /// </summary>
    sealed class Grid
    {
        public readonly HeadlessHost Host = new(width: 1920, height: 1080);
        public readonly List<string> Clicks = new();
        public readonly Dictionary<string, SceneObject> Objects = new();

        /// <summary>
        /// With screen set to false the grid gets no UiScreen, so its buttons take part in no
        /// navigation. The cover is built in either case and switched off unless withDialog is
        /// true, so a test can open it later with SetActive.
        /// </summary>
        public Grid(bool screen = true, bool withDialog = false)
        {
            Host.Build(s =>
            {
                var canvas = Canvas(s);
                var grid = Panel(canvas, "grid", new Vector2(0.5f, 0.5f), new Vector2(1920, 1080));
                Objects["grid"] = grid;
                if (screen)
                    grid.AddComponent<UiScreen>();
                string[] names = { "a1", "a2", "a3", "b1", "b2", "b3" };
                for (int i = 0; i < names.Length; i++)
                {
                    // Column and row come from the index: i = 4 (b2) gives x = (4 % 3 - 1) * 400 =
                    // 0 and y = -200. Neighbours lie 400 apart both ways, so a diagonal neighbour
                    // is at exactly 45°.
                    var button = Add(grid, names[i], new Vector2((i % 3 - 1) * 400, i < 3 ? 200 : -200));
                    button.IsDefault = names[i] == "a2";
                    button.IsCancel = names[i] == "b3";
                }
                var cover = Panel(canvas, "cover", new Vector2(0.5f, 0.5f), new Vector2(1920, 1080));
                cover.AddComponent<UiImage>();
                cover.AddComponent<UiScreen>();
                Add(cover, "yes", new Vector2(-200, 0));
                Add(cover, "no", new Vector2(200, 0)).AsCancel();
                cover.SetActive(withDialog);
                Objects["cover"] = cover;
            });
            // The first focus is set during a frame, so without this one Focused could not be read
            // straight after construction.
            Host.Frame();
        }

        UiButton Add(SceneObject parent, string name, Vector2 at)
        {
            var o = Button(parent, name, at, new Vector2(200, 100));
            var button = o.GetComponent<UiButton>()!;
            // The handler captures the name of this call, so each button records itself and Clicks
            // keeps the order of the presses.
            button.Clicked += () => Clicks.Add(name);
            Objects[name] = o;
            return button;
        }

        public string? Focused => Host.Runtime.Ui.FocusedObject?.Name;

        /// <summary>
        /// Press and release each get a frame of their own. Without the release frame, the second
        /// of two equal keys, as in Right, Right, would not count as a new press.
        /// </summary>
        public void Tap(params Key[] keys)
        {
            foreach (var key in keys)
            {
                Host.Input.SetKey(key, true);
                Host.Frame();
                Host.Input.SetKey(key, false);
                Host.Frame();
            }
        }

        public void Tap(GamepadButton button)
        {
            Host.Input.SetGamepadButton(button, true);
            Host.Frame();
            Host.Input.SetGamepadButton(button, false);
            Host.Frame();
        }
    }

    /// <summary>
    /// The cases start from a2. Down, Left, Up walks b2, b1, a1. Up alone stays on a2, and the
    /// second Right stays on a3, because there is no wrapping round at the edge. The empty case
    /// shows that the default has the focus before any key.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], "a2")]
    [InlineData(new[] { Key.Down }, "b2")]
    [InlineData(new[] { Key.Left }, "a1")]
    [InlineData(new[] { Key.Right, Key.Down }, "b3")]
    [InlineData(new[] { Key.Right, Key.Right }, "a3")]
    [InlineData(new[] { Key.Up }, "a2")]
    [InlineData(new[] { Key.Down, Key.Left, Key.Up }, "a1")]
    public void TheFocusShowsOnTheDefaultAtOnce_AndArrowsMoveItToTheNearestButtonThatWay(Key[] keys, string expected)
    {
        var g = new Grid();
        g.Tap(keys);
        Assert.Equal(expected, g.Focused);
        Assert.Empty(g.Clicks);
    }

    [Fact]
    public void EnterPressesTheFocusedButton_AndAClickMovesTheFocusToTheClickedOne()
    {
        var g = new Grid();
        g.Tap(Key.Right, Key.Enter);
        Assert.Equal(new[] { "a3" }, g.Clicks);

        // The mouse click both presses b1 and moves the focus to it, so the Enter that follows
        // presses b1 again. That is why b1 stands twice in the final list.
        Click(g.Host, g.Host.Runtime.Ui.CenterOf(g.Objects["b1"]));
        Assert.Equal("b1", g.Focused);
        g.Tap(Key.Enter);
        Assert.Equal(new[] { "a3", "b1", "b1" }, g.Clicks);
    }

    [Fact]
    public void Gamepad_DpadAndStickMove_AMovesPresses_BCancels()
    {
        var g = new Grid();
        g.Tap(GamepadButton.DpadLeft);
        Assert.Equal("a1", g.Focused);
        // A held stick moves once, like one key press.
        g.Host.Input.SetSticks(new Vector2(0, -1), Vector2.Zero);
        // Ten frames with the stick held down must give a single step, from a1 to b1. The grid has
        // no third row, so the stick goes back to zero before the buttons are tried.
        g.Host.Frames(10);
        g.Host.Input.SetSticks(Vector2.Zero, Vector2.Zero);
        g.Host.Frame();
        Assert.Equal("b1", g.Focused);
        g.Tap(GamepadButton.South);
        // East presses b3, the cancel button, although the focus is on b1.
        g.Tap(GamepadButton.East);
        Assert.Equal(new[] { "b1", "b3" }, g.Clicks);
    }

    /// <summary>The dialog covers the grid, or replaces it (the grid hides while the dialog shows).</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScreenOnTop_TakesTheFocus_EscPressesItsCancel_AndTheFocusComesBackWhenItCloses(bool replaces)
    {
        var g = new Grid();
        // Moves off the default first, so that coming back to b1 at the end proves the old focus
        // was remembered and not chosen afresh as a2.
        g.Tap(Key.Down, Key.Left);
        Assert.Equal("b1", g.Focused);

        g.Objects["cover"].SetActive(true);
        // Both switches happen before the same frame. When the dialog replaces the grid, b1 is
        // inactive while the dialog shows, and its focus must survive that too.
        g.Objects["grid"].SetActive(!replaces);
        g.Host.Frame();
        Assert.Equal("yes", g.Focused);
        // The grid beneath is out of reach: there is nothing below yes on the dialog.
        g.Tap(Key.Down);
        Assert.Equal("yes", g.Focused);
        g.Tap(Key.Right);
        Assert.Equal("no", g.Focused);
        g.Tap(Key.Escape);
        Assert.Equal(new[] { "no" }, g.Clicks);

        // Clicking no just records its name, so the test closes the dialog itself. Escape then
        // reaches the grid's own cancel, b3.
        g.Objects["cover"].SetActive(false);
        g.Objects["grid"].SetActive(true);
        g.Host.Frame();
        Assert.Equal("b1", g.Focused);
        g.Tap(Key.Escape);
        Assert.Equal(new[] { "no", "b3" }, g.Clicks);
    }

    [Fact]
    public void AScreenThatOpensAgain_StartsOnItsDefault()
    {
        var g = new Grid(withDialog: true);
        g.Tap(Key.Right);
        Assert.Equal("no", g.Focused);
        // The frame between off and on lets the UI see the screen closed. A screen that was closed
        // forgets the move to no, unlike a screen that was covered or replaced by another, which
        // gets its old focus back.
        g.Objects["cover"].SetActive(false);
        g.Host.Frame();
        g.Objects["cover"].SetActive(true);
        g.Host.Frame();
        Assert.Equal("yes", g.Focused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKeysAScreenActsOn_AreNotTheGames_AndWithoutAScreenTheyAllAre(bool screen)
    {
        var g = new Grid(screen);
        var seen = new List<Key>();
        // The watcher shares the local list through its setup callback, so the test can read the
        // keys without finding the component again.
        g.Host.Runtime.ActiveScene.CreateObject("Game").AddComponent<KeyWatcher>(w => w.Seen = seen);
        g.Tap(Key.Down, Key.Enter, Key.Escape, Key.Space);
        if (screen)
        {
            // Down moves a2 to b2, Enter clicks b2 and Escape clicks b3, so those three are used
            // up by the screen. Space has no use in navigation and reaches the game.
            Assert.Equal(new[] { Key.Space }, seen);
            Assert.Equal(new[] { "b2", "b3" }, g.Clicks);
        }
        else
        {
            Assert.Equal(new[] { Key.Down, Key.Enter, Key.Escape, Key.Space }, seen);
            Assert.Empty(g.Clicks);
            Assert.Null(g.Focused);
        }
    }

    sealed class KeyWatcher : Behaviour
    {
        public List<Key> Seen = new();

        protected override void OnUpdate()
        {
            foreach (var k in new[] { Key.Down, Key.Enter, Key.Escape, Key.Space })
            {
                // GetKeyDown holds for the frame of the press and not for the release frame, so
                // each tap adds its key once.
                if (Input.GetKeyDown(k))
                    Seen.Add(k);
            }
        }
    }

    [Fact]
    public void AButtonThatCannotBePressed_IsPassedOver_ForTheNextOneThatWay()
    {
        var g = new Grid();
        g.Objects["a3"].GetComponent<UiButton>()!.Interactable = false;
        // From a2 at (0, 200) the next candidate to the right is b3 at (400, -200), 400 across and
        // 400 down, since a3 cannot be pressed.
        g.Tap(Key.Right);
        Assert.Equal("b3", g.Focused);
    }

    [Fact]
    public void ADefaultThatShowsLater_TakesTheFocus_UnlessThePlayerMovedIt()
    {
        foreach (bool moved in new[] { false, true })
        {
            var g = new Grid();
            // Hiding the focused default makes the focus fall back to a1, the first button. This
            // is the UI's own choice, so a2 may take it back when it shows again, but not once the
            // player has gone from a1 to b1.
            g.Objects["a2"].SetActive(false);
            g.Host.Frame();
            Assert.Equal("a1", g.Focused);
            if (moved)
                g.Tap(Key.Down);
            g.Objects["a2"].SetActive(true);
            g.Host.Frame();
            Assert.Equal(moved ? "b1" : "a2", g.Focused);
        }
    }

    /// <summary>A wide button in the middle, a small one below it to the right, and one further right and less low.</summary>
    [Theory]
    [InlineData("middle", Key.Right, "far")]
    [InlineData("middle", Key.Down, "under")]
    [InlineData("middle", Key.Left, "middle")]
    [InlineData("under", Key.Up, "middle")]
    // Nothing lies within 45° to the left of "under": the middle button, up and to the left, is still reached.
    [InlineData("under", Key.Left, "middle")]
    public void TheNextButton_IsTheNearestThatWay_NotTheNearestAnywhere(string start, Key key, string expected)
    {
        var host = new HeadlessHost(width: 1920, height: 1080);
        host.Build(s =>
        {
            var screen = Canvas(s);
            screen.AddComponent<UiScreen>();
            Button(screen, "middle", Vector2.Zero, new Vector2(600, 150));
            // Nearer, but more below than to the right.
            Button(screen, "under", new Vector2(300, -400), new Vector2(250, 100));
            // Further, but more to the right than below.
            Button(screen, "far", new Vector2(700, -300), new Vector2(250, 100));
        });
        host.Frame();
        // Sets the starting button directly, so each case tests a single step. From middle, under
        // is 300 right and 400 down (distance 500), while far is 700 right and 300 down (about
        // 762). Right therefore picks far in spite of the distance.
        host.Runtime.Ui.SetFocus(host.Runtime.ActiveScene.FindByName(start));
        host.Input.SetKey(key, true);
        host.Frame();
        Assert.Equal(expected, host.Runtime.Ui.FocusedObject?.Name);
    }

    [Fact]
    public void EnterOnAnInputField_StartsEditing_AndTheNextEnterEndsIt()
    {
        var host = new HeadlessHost(width: 1920, height: 1080);
        UiInputField field = null!;
        var ended = new List<string>();
        host.Build(s =>
        {
            var canvas = Canvas(s);
            canvas.AddComponent<UiScreen>();
            var o = Panel(canvas, "name", new Vector2(0.5f, 0.5f), new Vector2(400, 100));
            o.AddComponent<UiImage>();
            o.CreateChild("text").AddComponent<UiText>();
            field = o.AddComponent<UiInputField>();
            field.EndEdit += ended.Add;
        });
        host.Frame();
        // FocusedObject is the navigation focus, while the field's IsFocused means it is being
        // edited. The field has the first from the start and gains the second with Enter.
        Assert.Equal("name", host.Runtime.Ui.FocusedObject?.Name);
        host.Input.SetKey(Key.Enter, true);
        host.Frame();
        // Enter must be released here, or the later Enter would be no new press and would not end
        // the editing.
        host.Input.SetKey(Key.Enter, false);
        host.Frame();
        Assert.True(field.IsFocused);
        host.Input.AddTypedText("Ada");
        host.Frame();
        host.Input.SetKey(Key.Enter, true);
        host.Frame();
        Assert.False(field.IsFocused);
        // One entry shows that the first Enter raised no EndEdit and that the typed text was
        // handed over when editing ended.
        Assert.Equal(new[] { "Ada" }, ended);
    }
}
