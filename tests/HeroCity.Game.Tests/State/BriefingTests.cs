/*
 * Checks how briefing and objective texts are typed onto the screen over simulated time. Most
 * tests start a miniature missions scene through MissionFixture, advance its host by frames or
 * seconds, and compare the text shown so far. The first character is already there after the
 * fixture's opening frame, so the expected lengths count from 1, not 0. The objective screen is
 * built by hand on its own host, because the fixture has none.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.State;

public sealed class BriefingTests
{
    /// <summary>
    /// Compared character for character with the typed text, so its spelling and missing spaces
    /// must match the mission's own briefing.
    /// </summary>
    const string Level4 = "Gangsters had escaped from jail. Now they are making terrible Voilence in the Society.Climb the Wall and Enter in the Society.Clean Society from them.";

    [Fact]
    public void Level4_GrowsOneCharacterEveryTenthOfASecond()
    {
        var f = MissionFixture.Start(4, "designer text");
        var lengths = new List<int> { f.Briefing.Text.Length };
        for (int i = 0; i < 10; i++)
        {
            // Six frames make a tenth of a second, so ten passes add ten characters to the first
            // one.
            f.Host.Frames(6);
            lengths.Add(f.Briefing.Text.Length);
        }
        Assert.Equal(Enumerable.Range(1, 11), lengths);
        Assert.Equal(Level4[..11], f.Briefing.Text);

        // 11 characters are out and 14 seconds add room for 140, one more than the 139 still
        // missing.
        f.Host.RunFor(14);
        Assert.Equal(150, Level4.Length);
        Assert.Equal(Level4, f.Briefing.Text);
    }

    [Fact]
    public void Pause_StopsTheTypingUntilResumed()
    {
        var f = MissionFixture.Start(4);
        f.Host.RunFor(1);
        f.Ui.pause();
        string atPause = f.Briefing.Text;
        f.Host.RunFor(10);
        Assert.Equal(atPause, f.Briefing.Text);

        f.Ui.resume();
        f.Host.RunFor(1);
        Assert.Equal(atPause.Length + 10, f.Briefing.Text.Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void OutsideTheMissions_TypesTheDesignerText(int levelNo)
    {
        var f = MissionFixture.Start(levelNo, "Hold the line");
        // Two seconds are enough for the 13 characters at ten a second.
        f.Host.RunFor(2);
        Assert.Equal("Hold the line", f.Briefing.Text);
    }

    [Fact]
    public void Briefings_AreTheTenMissionTexts()
    {
        Assert.Equal("Police can't control this gangster.You have to stop him.", MissionFacts.Get(1).Briefing);
        Assert.Equal("Some secret agents has turned.They have some meeting with bad boys.Stop them.", MissionFacts.Get(10).Briefing);
        Assert.False(MissionFacts.TryGet(0, out _));
    }

    [Fact]
    public void ObjectiveHandler_LogsTypesAndShowsAllAtOnceWithoutTypingTwice()
    {
        var host = new HeadlessHost();
        host.Runtime.Clock.Scale = 0.5f;
        UiText text = null!;
        SceneObject ok = null!;
        ObjectiveHandler handler = null!;
        host.Build(s =>
        {
            s.CreateObject("GameManager").AddComponent<GameManager>(g => g.SelectedLevel = 2);
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            text = s.CreateObject("ObjectiveText", canvas).AddComponent<UiText>(t => t.Text = "old");
            ok = s.CreateObject("OkButton", canvas);
            ok.SetActive(false);
            var screen = s.CreateObject("ObjectiveScreen", canvas);
            handler = screen.AddComponent<ObjectiveHandler>(o =>
            {
                // SelectedLevel is 2 and the second entry is expected, so levels count from 1 and
                // the array from 0.
                o.ObjectiveDescriptions = new[] { "Beat three", "Beat four" };
                o._text = text;
                o.OkButton = ok;
            });
        });
        Assert.Equal(1f, Time.Scale);
        host.Frame();

        Assert.True(host.Runtime.Log.Capture.Contains(LogLevel.Error, "GameManager.Instance.SelectedLevelBeat four"));
        Assert.Equal("B", text.Text);
        host.RunFor(0.5f);
        // This typing is slower than the briefing's: half a second adds three or four characters
        // to the "B".
        Assert.InRange(text.Text.Length, 4, 5);
        Assert.StartsWith(text.Text, "Beat four");

        handler.ObjText();
        Assert.True(ok.ActiveSelf);
        Assert.Equal("Beat four", text.Text);
        // Typing that was still running would change the full text during these two seconds.
        host.RunFor(2);
        Assert.Equal("Beat four", text.Text);
        handler.OkButtonClick();
        Assert.False(handler.Owner.ActiveSelf);
    }
}
