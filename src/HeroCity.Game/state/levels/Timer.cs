using HeroCity.Engine;

namespace HeroCity.Game.State.Levels;

/// <summary>A whole-minute count-down in minutes and seconds that fails the level when it runs out.</summary>
public sealed class Timer : Behaviour
{
    public int minutes;

    /// <summary>Designer-set start seconds.</summary>
    public int seconds = 0;

    public UiText? timerTxt;

    /// <summary>Starts the count-down at <paramref name="min"/> minutes: a tick now and every second of game time.</summary>
    public void startTimer(int min)
    {
        minutes = min;
        Show();
        // The repeat goes in first: a count-down that runs out on this first tick cancels it with the rest.
        InvokeRepeating(nameof(timerFunction), 1, 1);
        timerFunction();
    }

    /// <summary>One tick: the read-out as it stands, then a second less; the tick showing 0:1 fails the level.</summary>
    public void timerFunction()
    {
        Show();
        seconds -= 1;
        if (seconds > 0)
            return;
        if (minutes <= 0)
        {
            CancelInvoke();
            if (GamePlayManager.ClaimOutcome(LevelOutcome.Failed) && GameRefs.Has(this, UIManager.Instance, "UIManager"))
                UIManager.Instance.LevelFailedMenu();
            return;
        }
        minutes -= 1;
        seconds = 60;
    }

    void Show()
    {
        if (GameRefs.Has(this, timerTxt, nameof(timerTxt)))
            timerTxt.Text = ClockText.Of(minutes, seconds);
    }
}
