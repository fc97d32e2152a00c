using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.City;

/// <summary>Sets the fill of the image beside it to a health share; the enemy and hero bars are both this.</summary>
public abstract class HealthFiller : Behaviour, IHealthDisplay
{
    UiImage? image;
    bool warned;

    public void showCurrentHealth(float ch, float mh)
    {
        image ??= GetComponent<UiImage>();
        if (image == null || mh <= 0)
        {
            if (!warned)
            {
                GameLog.Warning(image == null
                    ? $"{Owner.Name}: {GetType().Name} has no image to fill; the bar stays as it is."
                    : $"{Owner.Name}: {GetType().Name} was given a maximum health of {mh}; the bar shows empty.");
            }
            warned = true;
            if (image != null)
                image.FillAmount = 0f;
            return;
        }
        image.FillAmount = ch / mh;
    }

    void IHealthDisplay.ShowHealth(float current, float max) => showCurrentHealth(current, max);
}
