/*
 * Runs one icon's flight. Play places the icon, aims its two position tracks at the target and
 * starts the tweener; when that finishes, OnArrived reports to the target, swaps the picture for
 * sparks and destroys the object after them. Cancel ends the flight early instead. The tweener,
 * tracks and particles come from Build, which must have run before Play.
 */
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.World.Pictures;

namespace Quenbay.Gameplay.Views.Hud.Flights;

/// <summary>One icon on its way from where something was earned to where it is counted.</summary>
public sealed partial class FlyingCurrency(CurrencyType currencyType, IReadOnlyList<Sprite> sprites) : Component, ITemplated
{
    private Tweener _tweener = null!;
    private RectTransformPositionXTweenerTrack _positionXTweenerTrack = null!;
    private RectTransformPositionYTweenerTrack _positionYTweenerTrack = null!;
    private SceneObject _picture = null!;
    private ParticleSystem _particleSystem = null!;
    /// <summary>
    /// Set only for paint buckets, and null for other currencies.
    /// </summary>
    private FlyingCurrencyPropertyData? _flyingCurrencyPropertyData;
    private BuildingImage? _buildingImage;
    private CurrencyAnimationTarget _target = null!;

    public Currency Currency { get; private set; }

    public float Multiplier { get; private set; }

    /// <summary>The icon's place in its series.</summary>
    public int Index { get; private set; }

    /// <summary>
    /// Meant to be called once per icon, since each call subscribes OnArrived again.
    /// </summary>
    public void Play(Currency currency, Vector3 start, CurrencyAnimationTarget target, Properties properties, float multiplier, int index)
    {
        (Currency, _target, Multiplier, Index) = (currency, target, multiplier, index);
        // Set before the tweener starts, as the position tracks were built without a starting
        // point.
        Transform.Position = start;
        _positionXTweenerTrack.SetTarget(target.Destination);
        _positionYTweenerTrack.SetTarget(target.Destination);
        _flyingCurrencyPropertyData?.Initialize(properties, currency);
        AudioManager.PlayClip(Clip.Woosh);
        _tweener.FinishedPlaying += OnArrived;
        _tweener.Play();
        target.AddFlyingCurrency(this);
    }

    /// <summary>
    /// Does nothing unless the currency type is RewardedBuilding or StoredBuilding, the two for
    /// which a building image is built.
    /// </summary>
    public void ShowBuilding(BuildingProperties building, MaterialType material, float maxWidth) =>
        _buildingImage?.Initialize(building, material, maxImageWidth: maxWidth);

    /// <summary>Ends the flight without an arrival.</summary>
    public void Cancel()
    {
        _tweener.StopIfPlaying();
        Owner.Destroy();
    }

    private void OnArrived(Tweener tweener)
    {
        _target.FlyingCurrencyFinishedPlaying(this, Currency, animate: true);
        _flyingCurrencyPropertyData?.SetSprites(false);
        // Hides the picture alone; deactivating the whole icon would take the sparks with it.
        _picture.SetActive(false);
        _particleSystem.Play();
        // The delay keeps the object alive until the burst has played out.
        Owner.Destroy(_particleSystem.TotalDuration);
    }
}
