/*
 * Handles the effects and music switches and opens the outside pages. Each switch inverts its
 * status, lets Flip change the button's picture and then passes the new status to MenuSound. The
 * link buttons all end in Open, which checks the address first.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Menus;

// The effects and music switches and the outside links.
public sealed partial class MainMenuHandler
{
    public void EffectsEnable()
    {
        // Inverted before the picture check, so the status changes even when Flip returns false
        // and the sound is left as it was. From the initial true, the first press gives false and
        // the disable picture.
        effectStatus = !effectStatus;
        if (!Flip(EffectsButton, effectStatus, EffectButtonEnable, EffectButtonDisable, nameof(EffectsButton)))
            return;
        MenuSound.Current.SetEffectsEnabled(effectStatus);
        GameLog.Info("Effects Status" + (effectStatus ? "True" : "False"));
    }

    public void MusicEnable()
    {
        musicStatus = !musicStatus;
        if (!Flip(MusicButton, musicStatus, MusicButtonEnable, MusicButtonDisable, nameof(MusicButton)))
            return;
        MenuSound.Current.SetMusicEnabled(musicStatus);
        GameLog.Info("Music Status" + (musicStatus ? "True" : "False"));
    }

    // False when neither picture is set: the switch then only flips its status.
    bool Flip(UiButton? button, bool on, Sprite? enable, Sprite? disable, string field)
    {
        // One picture is enough to go on; the state that lacks one then passes a null sprite.
        if (enable == null && disable == null)
            return false;
        ShowSwitch(button, on ? enable : disable, field);
        return true;
    }

    public void MoreGamesButtonClick()
    {
        MenuSound.Current.PlayClick();
        Open(MoreAppAndriod, nameof(MoreAppAndriod));
    }

    public void RateUsButtonClick() => Open(RateUsAndriod, nameof(RateUsAndriod));

    public void Fb() => Open(FbLink, nameof(FbLink));

    public void Twitter() => Open(TwitterLink, nameof(TwitterLink));

    public void Privacy() => Open(PrivacyLink, nameof(PrivacyLink));

    public void Promotion1() => Open(Promotion1Link, nameof(Promotion1Link));

    public void Promotion2() => Open(Promotion2Link, nameof(Promotion2Link));

    void Open(string address, string field)
    {
        // A null, empty or blank address is reported under its field name and nothing is opened.
        if (string.IsNullOrWhiteSpace(address))
        {
            GameRefs.WarnOnce(this, field, $"{field} has no address");
            return;
        }
        App.OpenLink(address);
    }
}
