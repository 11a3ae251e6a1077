/*
 * Builds a card with a builder's icon and a plus badge, and switches it between two states.
 * Configure derives both from the purchase action: with one, the icon is faded, the badge shows
 * and the button responds; with null, the card is a plain builder that takes no clicks. Items are
 * pooled, so each use must set a state to replace the last one.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Builders;

/// <summary>One builder in a row, or the faded place of one that can be bought.</summary>
public abstract class YourBuildersPopupBaseBuilderItemView(string icon) : Component, IObjectPoolElement, ITemplated
{
    private static readonly Color WhiteAlpha40Percent = Color.White.WithAlpha(0.4f);

    private Image _builderIcon = null!;
    private SceneObject _plusIcon = null!;
    private VorrButton _builderButton = null!;
    private Action? _purchaseAction;

    /// <summary>
    /// The click handler reads the action when it runs, so it is attached once and follows later
    /// changes.
    /// </summary>
    public virtual Widget Build() =>
        Stack(
            Icon(icon, 190).Ref(out _builderIcon),
            Stack(Glyph(Skin.Plus, 60)).Size(104).Skin(Skin.Chip(Tone.Green)).Ref(out _plusIcon))
        .Named(icon).Skin(Skin.Paper).Size(230, 260)
        .OnClick(() => _purchaseAction?.Invoke())
        .Ref(out _builderButton);

    public virtual void SetPurchasable(Action purchaseAction) => Configure(purchaseAction);

    public void SetActive() => Configure(purchaseAction: null);

    public void Deinitialize() => _purchaseAction = null;

    private void Configure(Action? purchaseAction)
    {
        _purchaseAction = purchaseAction;
        _builderIcon.Color = purchaseAction is null ? Color.White : WhiteAlpha40Percent;
        _plusIcon.SetActive(purchaseAction is not null);
        _builderButton.Interactable = purchaseAction is not null;
    }
}
