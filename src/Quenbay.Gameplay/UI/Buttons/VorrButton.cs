/*
 * Dresses a button in one of two styles, and moves its scale towards the pointer state on each
 * update. OnStateChanged detects a flip of Interactable, applies the matching style and materials,
 * and then raises InteractableChangedEvent, so subscribers can adjust a look that is already up to
 * date. ShowAsUsable and ApplyStyle change the look alone and leave Interactable as it is; the
 * next flip or style setter replaces what they applied.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.UI.Buttons;

/// <summary>The game's button: it swells under the cursor, sinks when pressed, clicks, and wears one style while usable and one while not.</summary>
public class VorrButton : Button
{
    private const float HoverScale = 1.04f;
    private const float PressScale = 0.94f;
    private const float ScaleRate = 28;

    private static readonly Color PressTint = new(0.86f, 0.86f, 0.9f);

    /// <summary>
    /// The value of Interactable last handled by OnStateChanged. Comparing with it keeps hovering
    /// and pressing from restyling the button or raising the event.
    /// </summary>
    private bool _wasInteractable = true;

    public event Action<bool>? InteractableChangedEvent;

    public Image? ButtonImage { get; set; }

    public IReadOnlyList<VorrText> Texts { get; set; } = [];

    public IReadOnlyList<Image> Icons { get; set; } = [];

    public bool IgnoreButtonStyleFontSize { get; set; }

    public ButtonStyleType InteractableStyleType { get; private set; } = ButtonStyleType.None;

    public ButtonStyleType UninteractableStyleType { get; private set; } = ButtonStyleType.None;

    public MaterialType InteractableMaterialType { get; set; } = MaterialType.UITransparent;

    public MaterialType UninteractableMaterialType { get; set; } = MaterialType.UITransparent;

    /// <summary>The sound of a click; null for a button whose action makes its own.</summary>
    public Clip? ClickSound { get; set; } = Clip.ButtonClick;

    public bool ScalesWithPointer { get; set; } = true;

    public void SetInteractableStyle(ButtonStyleType type)
    {
        InteractableStyleType = type;
        // Reapplies the style of the current state, whichever one was just set, so it also
        // replaces a look chosen through ShowAsUsable.
        ApplySettings();
    }

    public void SetUninteractableStyle(ButtonStyleType type)
    {
        UninteractableStyleType = type;
        ApplySettings();
    }

    /// <summary>Wears the unusable style while something is missing, and still takes clicks so that it can say what.</summary>
    public void ShowAsUsable(bool isUsable) => ApplyStyle(isUsable && Interactable ? InteractableStyleType : UninteractableStyleType);

    public void ApplyStyle(ButtonStyleType type)
    {
        // None, the default of both style properties, keeps whatever the button wears now.
        if (type != ButtonStyleType.None)
        {
            ApplyStyle(ButtonStyleAssetCollection.GetAsset(type));
        }
    }

    public void ApplyStyle(ButtonStyleSettings? settings)
    {
        if (settings is null)
        {
            return;
        }

        // A style without a sprite switches the image off, so that no empty image is drawn.
        ButtonImage?.Enabled = settings.ButtonImage is not null;
        ButtonImage?.Sprite = settings.ButtonImage;
        foreach (var text in Texts)
        {
            text.ApplyStyle(settings.TextStyleType);
            text.ApplyFontSize(IgnoreButtonStyleFontSize || text.KeepsFontSize ? FontSize.None : settings.FontSize);
        }
    }

    protected override void OnStateChanged(SelectionState state)
    {
        ButtonImage?.Tint = state == SelectionState.Pressed ? PressTint : Color.White;
        if (Interactable != _wasInteractable)
        {
            // Stored before the event, so that a handler which changes the state again is compared
            // with the new value.
            _wasInteractable = Interactable;
            ApplySettings();
            InteractableChangedEvent?.Invoke(Interactable);
        }
    }

    protected override void OnClicked()
    {
        if (ClickSound is { } sound)
        {
            AudioManager.PlayClip(sound);
        }

        base.OnClicked();
    }

    protected override void OnUpdate()
    {
        var wanted = State switch
        {
            SelectionState.Hovered when ScalesWithPointer => HoverScale,
            SelectionState.Pressed when ScalesWithPointer => PressScale,
            _ => 1,
        };
        // The exponential makes the easing independent of frame rate. At 60 updates a second about
        // 63% of the gap remains after each, so hovering moves 1 to about 1.015 first. Unscaled
        // time keeps it moving while game time is stopped.
        var eased = Mathf.Lerp(wanted, Transform.FeedbackScale, MathF.Exp(-ScaleRate * Time.UnscaledDelta));
        // Easing alone only approaches the target, so the last thousandth is snapped.
        Transform.FeedbackScale = Math.Abs(eased - wanted) < 0.001f ? wanted : eased;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Easing happens in OnUpdate, so the scale is reset here; the button would otherwise come
        // back still swollen or sunk.
        Transform.FeedbackScale = 1;
    }

    private void ApplySettings()
    {
        ApplyStyle(Interactable ? InteractableStyleType : UninteractableStyleType);
        var materialType = Interactable ? InteractableMaterialType : UninteractableMaterialType;
        // None leaves the materials of texts and icons alone; the style above has been applied by
        // then.
        if (materialType == MaterialType.None)
        {
            return;
        }

        foreach (var graphic in Texts.Concat<Graphic>(Icons))
        {
            graphic.Material = MaterialAssetCollection.GetAsset(materialType);
        }
    }
}
