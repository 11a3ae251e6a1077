/*
 * Shows one palette cell, either a tinted bucket with a live balance or the reset icon when the
 * dye is null. Views are reused for different dyes, so Initialize subscribes to balance changes
 * and Deinitialize must run before the next Initialize to drop that subscription. SetSelected
 * follows Initialize, because Initialize makes the button clickable whatever the selection. A tap
 * plays its sound and passes the dye, or null, to the callback.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Scroll.List;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Dyeing;

/// <summary>A bucket in the palette with the amount the player owns, or the cell that returns to the default colour.</summary>
public sealed class PaintBucketItemView : RecyclerLayoutElementView, ITemplated
{
    private VorrButton _button = null!;
    private Image _colorImage = null!;
    private VorrText _amountText = null!;
    private SceneObject _paintBucketIcon = null!;
    private SceneObject _resetIcon = null!;
    private Tweener _selectedTweener = null!;
    private GameState? _gameState;
    private DyeProperties? _dyeProperties;
    private Action<DyeProperties?>? _callback;
    /// <summary>
    /// Keeps the throb from restarting on repeated selection, and keeps ToggleInteractability from
    /// enabling the selected cell.
    /// </summary>
    private bool _isSelected;

    public DyeProperties? DyeProperties => _dyeProperties;

    public Widget Build()
    {
        var cell = Stack(
            Stack(Icon("paint_bucket_plain", 110).Ref(out _colorImage)).Ref(out _paintBucketIcon),
            Icon("demolish", 90).Ref(out _resetIcon),
            Outlined(size: FontSize.Size36).At(TextAnchor.LowerRight, -Space.Tiny, Space.Tiny).Ref(out _amountText))
            .Size(150).Skin(Skin.Button(Tone.Paper)).OnClick(OnClicked).Ref(out _button);
        // Silenced because OnClicked plays a clip of its own, which differs between applying and
        // removing paint.
        _button.ClickSound = null;
        _selectedTweener = Motion.Throb(cell.Rect);
        return cell;
    }

    public void Initialize(GameState gameState, DyeProperties? dye, long amount, Action<DyeProperties?> callback)
    {
        (_gameState, _dyeProperties, _callback) = (gameState, dye, callback);
        _colorImage.Color = dye?.Color ?? Color.Clear;
        _paintBucketIcon.SetActive(dye is not null);
        _resetIcon.SetActive(dye is null);
        _button.Interactable = true;
        // The reset cell has no balance to follow; Deinitialize tests the same condition, so
        // subscribing and unsubscribing stay paired.
        if (dye is not null)
        {
            gameState.BalanceChangedEvent += OnBalanceChanged;
        }

        ShowAmount(amount);
    }

    public void OnClicked()
    {
        AudioManager.PlayClip(_dyeProperties is null ? Clip.RemovePaintBucket : Clip.ApplyPaintBucket);
        _callback?.Invoke(_dyeProperties);
    }

    public void SetSelected(bool isSelected)
    {
        _button.Interactable = !isSelected;
        if (isSelected && !_isSelected)
        {
            _selectedTweener.PlayFromStart();
        }
        else if (!isSelected)
        {
            // Also clears a throb left running by the cell this view showed before, since
            // Deinitialize resets the flag but not the tween.
            _selectedTweener.StopAndReset();
        }

        _isSelected = isSelected;
    }

    /// <summary>
    /// The selected cell stays unclickable even when the palette is enabled again.
    /// </summary>
    public void ToggleInteractability(bool interactable) => _button.Interactable = interactable && !_isSelected;

    /// <summary>
    /// Can run twice, on recycling and again on destruction: the first run nulls the fields, so the
    /// second finds nothing to unsubscribe. It must unsubscribe before clearing them, as the check
    /// relies on both.
    /// </summary>
    public void Deinitialize()
    {
        if (_dyeProperties is not null && _gameState is not null)
        {
            _gameState.BalanceChangedEvent -= OnBalanceChanged;
        }

        (_gameState, _dyeProperties, _callback, _isSelected) = (null, null, null, false);
    }

    protected override void OnDestroy() => Deinitialize();

    private void OnBalanceChanged(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData flyingCurrenciesData) =>
        ShowAmount(newBalance.GetValue(_dyeProperties?.BaseKey));

    /// <summary>
    /// Reads _dyeProperties, so that field must be set first. The reset cell hides its number, and
    /// an amount of zero or less is styled red.
    /// </summary>
    private void ShowAmount(long amount)
    {
        _amountText.Owner.SetActive(_dyeProperties is not null);
        _amountText.LocalizedString = Localization.Integer(amount);
        _amountText.ApplyStyle(amount <= 0 ? TextStyleType.RedBadStSh : TextStyleType.OffWhiteStSh);
    }
}
