namespace HeroCity.Game.State.Missions;

public sealed partial class GamePlaymanager
{
    /// <summary>One second of the count-down; fails the level on the tick that shows 0:0.</summary>
    public void timerFunction()
    {
        if (!isStopTime)
            return;
        seconds -= 1;
        if (GameRefs.Has(this, Timer, nameof(Timer)))
            Timer.Text = ClockText.Of(minutes, seconds);
        if (seconds == 0 && minutes > 0)
        {
            minutes -= 1;
            seconds = 60;
        }
        if (minutes == 0 && seconds == 0)
            levelFail();
    }
}
