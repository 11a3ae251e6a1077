/*
 * Drives one chest from the rewards it is given to the moment it has left. Initialize sorts the
 * rewards into three lists, which _rewardIndex walks as one row: plain buildings, currencies, then
 * legendary-looking buildings. OnPointerClick counts taps while the chest is closed and releases
 * rewards once it is open, while the animator calls the OnChest methods as its states play. Leave
 * starts the exit, and OnLeft reports its end.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Rewards;

namespace Quenbay.Gameplay.Features.Chests.Views;

/// <summary>
/// The chest that the player taps open. It holds the rewards in the order they come out, turns taps into animator
/// triggers, throws out one reward per tap and reports each step of its animation, which the popup follows.
/// </summary>
public sealed partial class TreasureChestView : Component, ITemplated, IPointerClickHandler
{
    /// <summary>
    /// Measured in unscaled time, and it holds taps back only once the chest is open.
    /// </summary>
    public const float TapCooldown = 0.5f;

    private const string Close = "Close";
    private const string Tapped = "Tapped";
    private const string HasLandmark = "HasLandmark";

    private readonly List<BuildingProperties> _buildingRewards = [];
    private readonly List<Currency> _currencyRewards = [];
    private readonly List<BuildingProperties> _specialBuildingRewards = [];
    private EventQuerier _eventQuerier = null!;
    private DyePropertiesList _dyePropertiesList = null!;
    private Tweener? _cameraTweener;
    /// <summary>
    /// Set by SetInputActive, while _inputEnabled follows SetActive and the landmark reveal. Both
    /// must be true for a tap to count, so neither caller can undo the other's block.
    /// </summary>
    private bool _colliderShouldBeActive = true;
    private bool _inputEnabled = true;
    private int _rewardCount;
    private int _rewardIndex;
    private bool _chestOpened;
    private bool _closeRequested;
    /// <summary>
    /// Negative infinity lets the first tap pass the cool-down whatever the clock says.
    /// </summary>
    private double _tapTimeStamp = double.NegativeInfinity;
    private bool _canTap;
    private int _tapsBeforeOpening;

    public event Action? TreasureChestEnteredEvent;

    /// <summary>Raised with whether the tap came after the cool-down, and whether nothing was left to release.</summary>
    public event Action<bool, bool>? TreasureChestTappedEvent;

    public event Action? TreasureChestOpenedEvent;

    public event Action<RewardItemData>? TreasureChestRewardFlyStartEvent;

    /// <summary>Raised with whether the chest revealed a landmark before it closed.</summary>
    public event Action<bool>? TreasureChestClosedEvent;

    public event Action? TreasureChestLeftEvent;

    public event Action<IReadOnlyList<BuildingProperties>>? TreasureChestLandmarkOpenedEvent;

    public TreasureChestType TreasureChestType { get; private set; }

    public bool IsOpened => _chestOpened;

    public bool CanTap => _canTap && _colliderShouldBeActive && _inputEnabled;

    /// <summary>
    /// Needs the widgets from Build. It leaves _colliderShouldBeActive as it was, so a chest that
    /// has left takes taps again only after SetInputActive(true).
    /// </summary>
    public void Initialize(TreasureChestRewards rewards, EventQuerier eventQuerier, DyePropertiesList dyePropertiesList, Tweener? cameraTweener)
    {
        (_eventQuerier, _dyePropertiesList, _cameraTweener) = (eventQuerier, dyePropertiesList, cameraTweener);
        TreasureChestType = rewards.TreasureChestType;
        _cameraTweener?.StopAndReset();
        _inputEnabled = true;
        _animationSoundsActive = true;
        ApplyLook(rewards.TreasureChestType);

        _buildingRewards.Clear();
        _currencyRewards.Clear();
        _specialBuildingRewards.Clear();
        foreach (var building in rewards.Reward.Buildings)
        {
            (building.IsVisuallyLegendary ? _specialBuildingRewards : _buildingRewards).Add(building);
        }

        foreach (var currency in rewards.Reward.Currencies)
        {
            var type = currency.ToCurrencyType();
            // These are handed out one by one: a value of 3 becomes three entries of 1, each
            // released on its own.
            if (type is CurrencyType.TempCrane or CurrencyType.LevelUp)
            {
                for (var i = 0; i < currency.Value; i++)
                {
                    _currencyRewards.Add(currency with { Value = 1 });
                }
            }
            else
            {
                _currencyRewards.Add(currency);
            }
        }

        _canTap = false;
        _rewardCount = _buildingRewards.Count + _currencyRewards.Count + _specialBuildingRewards.Count;
        _rewardIndex = 0;
        _chestOpened = _closeRequested = false;
        _tapsBeforeOpening = 0;
        // Removing the handler first keeps it attached just once when Initialize runs again before
        // the chest has left.
        _leaveTweener.FinishedPlaying -= OnLeft;
        _leaveTweener.FinishedPlaying += OnLeft;
        ApplyInput();
    }

    /// <summary>The chest takes input and plays its animation's sounds only while active.</summary>
    public void SetActive(bool active)
    {
        _inputEnabled = active;
        _animationSoundsActive = active;
        ApplyInput();
    }

    public void SetInputActive(bool active)
    {
        _colliderShouldBeActive = active;
        ApplyInput();
    }

    public void Leave()
    {
        SetInputActive(false);
        _leaveTweener.PlayFromStart();
        AudioManager.PlayClip(Clip.Woosh);
    }

    /// <summary>A tap on the chest: its stars burst where the finger hit it.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!CanTap)
        {
            return;
        }

        var stars = _tapParticles.Instantiate(_flyParent);
        stars.Transform.LocalPosition = ((RectTransform)_flyParent).ScreenToLocal(eventData.Position).WithZ();
        stars.Play();
        // Taken before the time stamp is renewed below, or each tap would be measured against
        // itself.
        var afterCooldown = Time.UnscaledNow - _tapTimeStamp > TapCooldown;
        var finalTap = _rewardIndex >= _rewardCount;
        // Raised ahead of the cool-down check, so listeners also hear of taps that come too early
        // or find nothing left.
        TreasureChestTappedEvent?.Invoke(afterCooldown, finalTap);
        if (_chestOpened && !afterCooldown)
        {
            return;
        }

        // Only accepted taps renew the stamp, so hasty tapping does not prolong the wait: on an
        // open chest, with taps at 0, 0.3 and 0.6, the second is dropped and the third counts.
        _tapTimeStamp = Time.UnscaledNow;
        if (_rewardIndex < _rewardCount)
        {
            if (_chestOpened)
            {
                RewardItem();
            }
            else
            {
                _tapsBeforeOpening++;
            }

            _animator.SetTrigger(Tapped);
        }
    }

    /// <summary>The entering animation is over; taps count from now on.</summary>
    public void OnChestEntered()
    {
        _canTap = true;
        TreasureChestEnteredEvent?.Invoke();
    }

    /// <summary>
    /// The flag is set first, so taps from here on release rewards instead of counting towards the
    /// opening. A flying first reward is announced before the opening itself.
    /// </summary>
    public void OnChestOpened()
    {
        _chestOpened = true;
        RewardItem();
        TreasureChestOpenedEvent?.Invoke();
    }

    public void OnChestLandmarkOpened()
    {
        // Set before the event, so a listener that calls SetActive(true) gets sound and taps back
        // for what follows.
        _animationSoundsActive = false;
        // Without this, OpenIdle would go straight back into the same reveal.
        _animator.SetBool(HasLandmark, false);
        // Hands out the list itself, which the next Initialize clears and refills.
        TreasureChestLandmarkOpenedEvent?.Invoke(_specialBuildingRewards);
    }

    public void OnChestClosed(int landmark)
    {
        if (landmark > 0)
        {
            _cameraTweener?.PlayFromStart();
            SetInputActive(false);
        }

        TreasureChestClosedEvent?.Invoke(landmark > 0);
    }

    /// <summary>
    /// Leaves _canTap out: before the chest has landed the area still catches taps, and CanTap
    /// drops them.
    /// </summary>
    private void ApplyInput() => _hitArea.RaycastTarget = _colliderShouldBeActive && _inputEnabled;

    /// <summary>
    /// Takes an index below _rewardCount. With 2 buildings, 3 currencies and 1 special building,
    /// index 4 is the last currency and index 5 the special one. Only the currency branch can give
    /// null.
    /// </summary>
    private RewardItemData? GetRewardData(int index)
    {
        if (index < _buildingRewards.Count)
        {
            return new RewardItemData(_buildingRewards[index]);
        }

        index -= _buildingRewards.Count;
        if (index < _currencyRewards.Count)
        {
            return RewardItemData.GetRewardItemData(_currencyRewards[index], _eventQuerier, _dyePropertiesList);
        }

        return new RewardItemData(_specialBuildingRewards[index - _currencyRewards.Count]);
    }

    private bool IsSpecial(int index) => index >= _buildingRewards.Count + _currencyRewards.Count;

    /// <summary>Releases the next reward that has something to show. A legendary-looking building hands over to the reveal.</summary>
    private void RewardItem()
    {
        RewardItemData? data = null;
        // Entries without data are stepped over in the same call, so they cost the player no tap.
        while (_rewardIndex < _rewardCount && (data = GetRewardData(_rewardIndex)) is null)
        {
            _rewardIndex++;
        }

        if (data is null)
        {
            return;
        }

        var special = IsSpecial(_rewardIndex);
        // Written for ordinary rewards too, so the flag always describes the reward just released.
        _animator.SetBool(HasLandmark, special);
        if (special)
        {
            // Only the taps stop: the reveal that follows has sounds of its own, which fall silent once it has shown the find.
            _inputEnabled = false;
            ApplyInput();
        }
        else
        {
            StartFlyingReward(data);
        }

        // With three rewards this holds at index 2. Close serves OpenIdle, while _closeRequested
        // is what the Landmark state tests when its reveal ends.
        if (_rewardIndex == _rewardCount - 1)
        {
            _closeRequested = true;
            _animator.SetTrigger(Close);
        }

        _rewardIndex++;
    }

    private void StartFlyingReward(RewardItemData itemData)
    {
        if (itemData.Particles is { } particles)
        {
            particles.SpawnAt(_flyParent.Position + new Vector3(0, 2, 0), _flyParent).Play();
        }

        if (itemData.ParticleClip is { } clip)
        {
            AudioManager.PlayClip(clip);
        }

        _flyingRewardTemplate.Instantiate(_flyParent).Initialize(itemData);
        TreasureChestRewardFlyStartEvent?.Invoke(itemData);
        AudioManager.PlayClip(Clip.TreasureChestOpenTap);
    }

    private void OnLeft(Tweener tweener)
    {
        // Detached before the event, so a listener that calls Initialize for the next chest keeps
        // the handler it attaches there.
        _leaveTweener.FinishedPlaying -= OnLeft;
        TreasureChestLeftEvent?.Invoke();
    }

    protected override void OnDestroy()
    {
        // A chest destroyed halfway through leaving must not be called back by its tween.
        _leaveTweener.FinishedPlaying -= OnLeft;
        base.OnDestroy();
    }
}
