/*
 * Checks that a canvas with KeyboardNavigation on can be driven by keyboard or gamepad, judged by
 * the focused object and the buttons that report a click. The grid tests get their scene from
 * Grid, send input with the two Tap overloads, then compare Focused and the click list; the input
 * field test builds its own canvas. A Tap runs two frames, press and release, so a row of taps is
 * a row of separate presses. The first navigation key brings up the focus without moving or
 * pressing, which is why the sequences start with one extra key.
 */
using System.Numerics;
using static HeroCity.Engine.Tests.Ui.UiFixture;

namespace HeroCity.Engine.Tests.Ui;

public sealed class UiNavigationTests
{
    /// <summary>
    /// A 3 × 2 grid of buttons (a1 a2 a3 over b1 b2 b3) on a navigation canvas; a2 is the default. Each click is
    /// recorded by name. An optional cover panel hides the grid under a dialog with its own buttons.
    /// </summary>
    static (HeadlessHost host, List<string> clicks, Dictionary<string, SceneObject> objects) Grid(bool navigation = true, bool withDialog = false)
    {
        var host = new HeadlessHost(width: 1920, height: 1080);
        var clicks = new List<string>();
        var objects = new Dictionary<string, SceneObject>();
        host.Build(s =>
        {
            var canvas = Canvas(s);
            canvas.GetComponent<Canvas>()!.KeyboardNavigation = navigation;
            string[] names = { "a1", "a2", "a3", "b1", "b2", "b3" };
            for (int i = 0; i < names.Length; i++)
            {
                // The centres are at x -400, 0 and 400 and at y 200 or -200, with y pointing up: i
                // = 5 gives (5 % 3 - 1) * 400 = 400 and -200, so b3 is at the lower right. The
                // arrow tests depend on this layout.
                var b = Button(canvas, names[i], new Vector2((i % 3 - 1) * 400, i < 3 ? 200 : -200), new Vector2(200, 100));
                // The handler needs its own copy of the name. The loop variable i is shared by the
                // lambdas, so names[i] inside one would be read with i = 6 at click time and
                // throw.
                string n = names[i];
                var button = b.GetComponent<UiButton>()!;
                button.Clicked += () => clicks.Add(n);
                button.IsDefault = n == "a2";
                button.IsCancel = n == "b3";
                objects[n] = b;
            }
            if (withDialog)
            {
                // The cover is as large as the screen and comes after the grid under the same
                // canvas, so it lies over all six buttons. Neither dialog button is marked as
                // default, but no is a cancel button, as is the covered b3.
                var cover = Panel(canvas, "cover", new Vector2(0.5f, 0.5f), new Vector2(1920, 1080));
                cover.AddComponent<UiImage>();
                var yes = Button(cover, "yes", new Vector2(-200, 0), new Vector2(200, 100));
                var no = Button(cover, "no", new Vector2(200, 0), new Vector2(200, 100));
                yes.GetComponent<UiButton>()!.Clicked += () => clicks.Add("yes");
                no.GetComponent<UiButton>()!.Clicked += () => clicks.Add("no");
                no.GetComponent<UiButton>()!.IsCancel = true;
                objects["cover"] = cover;
                objects["yes"] = yes;
                objects["no"] = no;
            }
        });
        host.Frame();
        return (host, clicks, objects);
    }

    /// <summary>
    /// The second frame lets the UI see the key go up; without it, two taps of the same key would
    /// look like one long hold.
    /// </summary>
    static void Tap(HeadlessHost host, Key key)
    {
        host.Input.SetKey(key, true);
        host.Frame();
        host.Input.SetKey(key, false);
        host.Frame();
    }

    static void Tap(HeadlessHost host, GamepadButton button)
    {
        host.Input.SetGamepadButton(button, true);
        host.Frame();
        host.Input.SetGamepadButton(button, false);
        host.Frame();
    }

    static string? Focused(HeadlessHost host) => host.Runtime.Ui.FocusedObject?.Name;

    /// <summary>
    /// The first Down shows a2 and moves nothing; later keys move, so Down, Right, Down goes a2,
    /// a3, b3. Where no button lies that way the focus stays, as with the second Right, from a3 in
    /// the last column.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Down }, "a2")]
    [InlineData(new[] { Key.Down, Key.Down }, "b2")]
    [InlineData(new[] { Key.Down, Key.Left }, "a1")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Down }, "b3")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Right }, "a3")]
    [InlineData(new[] { Key.Down, Key.Up }, "a2")]
    public void Arrows_ShowTheDefaultFirst_ThenMoveToTheNearestButtonThatWay(Key[] keys, string expected)
    {
        var (host, clicks, _) = Grid();
        Assert.Null(Focused(host));
        foreach (var k in keys)
            Tap(host, k);
        Assert.Equal(expected, Focused(host));
        Assert.Empty(clicks);
    }

    [Fact]
    public void EnterPressesTheFocusedButton_AndAMousePressHidesTheFocus()
    {
        var (host, clicks, _) = Grid();
        // With no focus shown yet, this Enter is spent on showing it at a2, so nothing is clicked.
        // Right then moves to a3, and the second Enter presses that.
        Tap(host, Key.Enter);
        Assert.Empty(clicks);
        Tap(host, Key.Right);
        Tap(host, Key.Enter);
        Assert.Equal(new[] { "a3" }, clicks);

        // The point is in an empty corner, so the focus goes because of the mouse press itself and
        // not because another button took it.
        Click(host, new Vector2(5, 5));
        Assert.Null(Focused(host));
    }

    [Fact]
    public void Gamepad_DpadAndStickMove_AMovesPresses_BCancels()
    {
        var (host, clicks, _) = Grid();
        Tap(host, GamepadButton.DpadDown);
        Assert.Equal("a2", Focused(host));
        // A held stick moves once, like one key press.
        host.Input.SetSticks(new Vector2(0, -1), Vector2.Zero);
        host.Frames(10);
        host.Input.SetSticks(Vector2.Zero, Vector2.Zero);
        host.Frame();
        Assert.Equal("b2", Focused(host));
        Tap(host, GamepadButton.South);
        // East presses b3 through its IsCancel mark while the focus is on b2, so cancelling does
        // not depend on the focus.
        Tap(host, GamepadButton.East);
        Assert.Equal(new[] { "b2", "b3" }, clicks);
    }

    [Fact]
    public void ButtonsUnderAPanel_CannotTakeTheFocus_AndEscPressesTheTopmostCancel()
    {
        var (host, clicks, objects) = Grid(withDialog: true);
        Tap(host, Key.Down);
        Assert.Equal("yes", Focused(host));
        // yes and no share a row, so this Down finds nothing below and the focus stays. If the
        // covered grid counted, the focus could drop to the b row.
        Tap(host, Key.Down);
        Tap(host, Key.Right);
        Assert.Equal("no", Focused(host));

        Tap(host, Key.Escape);
        Assert.Equal(new[] { "no" }, clicks);

        // With the dialog gone, the grid's cancel button is the one Esc reaches, and the focus finds the grid's default.
        objects["cover"].SetActive(false);
        // The focus was on a button that is now inactive; one frame without input is enough to
        // move it to a2.
        host.Frame();
        Assert.Equal("a2", Focused(host));
        Tap(host, Key.Escape);
        Assert.Equal(new[] { "no", "b3" }, clicks);
    }

    [Fact]
    public void ACanvasWithoutNavigation_LeavesTheKeysToTheGame()
    {
        // a2 and b3 keep their default and cancel marks here, so it is the canvas switch alone
        // that stops Down, Enter and Escape.
        var (host, clicks, _) = Grid(navigation: false);
        Tap(host, Key.Down);
        Tap(host, Key.Enter);
        Tap(host, Key.Escape);
        Assert.Null(Focused(host));
        Assert.Empty(clicks);
    }

    [Fact]
    public void AButtonThatCannotBePressed_IsPassedOver_ForTheNextOneThatWay()
    {
        var (host, _, objects) = Grid();
        // From a2 the way right would lead to a3 at (400, 200). With that one out, b3 at (400,
        // -200) is still to the right, though a row lower, and gets the focus.
        objects["a3"].GetComponent<UiButton>()!.Interactable = false;
        Tap(host, Key.Down);
        Tap(host, Key.Right);
        Assert.Equal("b3", Focused(host));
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
            canvas.GetComponent<Canvas>()!.KeyboardNavigation = true;
            var o = Panel(canvas, "name", new Vector2(0.5f, 0.5f), new Vector2(400, 100));
            o.AddComponent<UiImage>();
            o.CreateChild("text").AddComponent<UiText>();
            field = o.AddComponent<UiInputField>();
            field.EndEdit += ended.Add;
        });
        host.Frame();
        // The field has no default mark, yet the first key puts the navigation focus on it. That
        // focus is not the same as field.IsFocused, which becomes true when Enter starts the
        // editing.
        Tap(host, Key.Down);
        Tap(host, Key.Enter);
        Assert.True(field.IsFocused);
        // The typed text needs a frame while editing is still on. The Enter after it then raises
        // EndEdit once, with the whole text.
        host.Input.AddTypedText("Ada");
        host.Frame();
        Tap(host, Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Ada" }, ended);
    }
}
