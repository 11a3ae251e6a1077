/*
 * Draws one dye channel of a building as a paint bucket with a selection glow, a lock and a
 * missing-paint badge stacked on it. Build creates the pieces and keeps references to them, and
 * the Set methods only switch those pieces on, off or recolour them. The lock overlay doubles as
 * the stored lock state, which SetSelected reads back, so SetUnlockedState has to run before
 * SetSelected. A tap hands this button itself to the callback given to Initialize, so one handler
 * can serve several channels.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Dyeing;

/// <summary>One colourable area of the building: its colour, whether it is still locked, and whether its paint is missing.</summary>
public sealed class DyeChannelButton(DyeChannel dyeChannel) : Component, ITemplated
{
    private const float Size = 150;

    private readonly DyeChannel _dyeChannel = dyeChannel;
    private VorrButton _button = null!;
    private Image _colorImage = null!;
    private SurfaceImage _background = null!;
    private SceneObject _selectContainer = null!;
    private SceneObject _badgeContainer = null!;
    private SceneObject _lockedContainer = null!;
    private BuildingLevelView _buildingLevelView = null!;
    private Tweener _selectedTweener = null!;
    private Action<DyeChannelButton>? _callback;
    /// <summary>
    /// Last state given to SetSelected, so that selecting an already selected channel does not
    /// restart its throb.
    /// </summary>
    private bool _isSelected;

    public DyeChannel DyeChannel => _dyeChannel;

    public DyeProperties? DyeProperties { get; private set; }

    public VorrButton Button => _button;

    public Widget Build()
    {
        var ring = Glyph(Skin.Glow, Size * 1.6f).Tint(Palette.Sunlight).Ref(out _selectContainer);
        _selectedTweener = Motion.Throb(ring.Rect);
        // Later children draw over earlier ones: the glow lies behind the bucket, the lock covers
        // it and the badge stays on top.
        return Stack(
            ring,
            Stack(Icon("paint_bucket_plain", Size * 0.72f).Ref(out _colorImage))
                .Named($"channel_{(int)_dyeChannel + 1}").Size(Size).Skin(Skin.Button(Tone.Blue)).OnClick(OnClicked).Ref(out _button)
                .Ref(out _background),
            Stack(Shade(Icon("lock", 72)).Size(Size * 0.8f), Embed(_buildingLevelView = new BuildingLevelView(64)).At(TextAnchor.LowerRight))
                .Size(Size).Ref(out _lockedContainer),
            Glyph(Skin.Info, 56).Tint(Tone.Red.Top()).On(TextAnchor.UpperRight, -8, -8).Ref(out _badgeContainer))
            .Size(Size);
    }

    public void Initialize(Action<DyeChannelButton> callback) => _callback = callback;

    // The button plays its own click.
    public void OnClicked() => _callback?.Invoke(this);

    /// <summary>
    /// Writes Interactable from the lock alone, so a selected channel becomes clickable again until
    /// SetSelected is called after it.
    /// </summary>
    public void SetUnlockedState(bool isUnlocked, int unlockLevel, BuildingRarity rarity)
    {
        _lockedContainer.SetActive(!isUnlocked);
        _button.Interactable = isUnlocked;
        _buildingLevelView.Initialize(rarity, unlockLevel);
    }

    /// <summary>
    /// A null dye tints the bucket white and leaves DyeProperties null, meaning no paint is chosen
    /// for this channel.
    /// </summary>
    public void SetDyeData(DyeProperties? dye, bool shouldShowBadge)
    {
        DyeProperties = dye;
        _colorImage.Color = dye?.Color ?? Color.White;
        UpdateBadge(shouldShowBadge);
    }

    public void UpdateBadge(bool shouldShowBadge) => _badgeContainer.SetActive(shouldShowBadge);

    public void SetSelected(bool isSelected)
    {
        // Clickable only when neither selected nor locked; the lock is read from the overlay that
        // SetUnlockedState switches.
        _button.Interactable = !isSelected && !_lockedContainer.ActiveSelf;
        _selectContainer.SetActive(isSelected);
        _background.Sprite = Skin.Button(isSelected ? Tone.Orange : Tone.Blue);
        if (isSelected && !_isSelected)
        {
            _selectedTweener.PlayFromStart();
        }
        else if (!isSelected)
        {
            _selectedTweener.StopAndReset();
        }

        _isSelected = isSelected;
    }
}
