using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Ads;

namespace HeroCity.Kits.Rewards;

/// <summary>
/// The frame both reward panels share: a modal canvas over the menu with a card, a title, a claim button and a
/// close button. Esc closes it. Made on first opening, under the reward component's object.
/// </summary>
public abstract class RewardPanel : Behaviour
{
    public const int SortOrder = 800;

    ModalLayer? modal;

    protected SceneObject Card { get; private set; } = null!;

    public UiButton ClaimButton { get; private set; } = null!;

    public UiButton CloseButton { get; private set; } = null!;

    protected UiText ClaimLabel { get; private set; } = null!;

    protected UiText Status { get; private set; } = null!;

    public bool IsOpen => Owner.ActiveSelf;

    /// <summary>Builds the shared frame on a new canvas object under <paramref name="parent"/>; the buttons are named "Claim" and "Close" + <paramref name="buttons"/>.</summary>
    internal static T Build<T>(SceneObject parent, string name, string buttons, string title, Vector2 cardSize) where T : RewardPanel, new()
    {
        var o = KitUi.Canvas(parent, name, SortOrder);
        var modal = o.AddComponent<ModalLayer>();
        o.AddComponent<UiScreen>();
        var backdrop = KitUi.Stretch(o, name + "Backdrop");
        KitUi.Image(backdrop, Color.Hex("#05070DC8"));
        var card = KitUi.Rect(o, name + "Card", KitUi.Center, cardSize);
        KitUi.Image(card, Color.Hex("#15213DF5"), KitUi.Rounded);
        KitUi.Text(card, name + "Title", title, KitUi.Top, new Vector2(cardSize.X - 80, 110), new Vector2(0, -20), 64, Color.Hex("#FFD24A"), bold: true);
        var status = KitUi.Text(card, name + "Status", "", KitUi.Bottom, new Vector2(cardSize.X - 80, 60), new Vector2(0, 150), 36, Color.Hex("#B9C3DA"));
        var claim = KitUi.Button(card, "Claim" + buttons, "CLAIM", KitUi.Bottom, new Vector2(420, 100), new Vector2(-230, 30), Color.Hex("#2FBF71"), 42).AsDefault();
        var close = KitUi.Button(card, "Close" + buttons, "CLOSE", KitUi.Bottom, new Vector2(300, 100), new Vector2(220, 30), Color.Hex("#5A6684"), 42);
        var panel = o.AddComponent<T>(p =>
        {
            p.modal = modal;
            p.Card = card;
            p.ClaimButton = claim;
            p.CloseButton = close;
            p.Status = status;
            p.ClaimLabel = claim.Owner.GetComponentInChildren<UiText>()!;
        });
        claim.Clicked += panel.Claim;
        close.Clicked += panel.Close;
        o.SetActive(false);
        return panel;
    }

    public void Open()
    {
        Owner.SetActive(true);
        Refresh();
    }

    public void Close() => Owner.SetActive(false);

    protected abstract void Claim();

    /// <summary>Shows the current state: what can be claimed, what was.</summary>
    public abstract void Refresh();

    protected override void OnUpdate()
    {
        if (modal != null && (modal.GetKeyDown(Key.Escape) || modal.GetButtonDown(GamepadButton.East)))
            Close();
    }
}
