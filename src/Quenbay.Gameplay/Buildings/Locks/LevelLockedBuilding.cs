/*
 * Works out whether a building is held by its expansion block or by the player's level, shows a
 * popup for the lock that applies and tells listeners when it may have changed. The locks are
 * computed on demand from the island and the game state, and nothing about them is stored.
 * UpdateLockedState subscribes to the events that can lift the present lock, and each relevant
 * event leads through OnLockChanged to a fresh choice of subscriptions and then to the public
 * event. Subclasses reuse ShowLockedPopup to learn whether a press is already dealt with.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Locks;

/// <summary>A building that stands from the start, and explains on a tap which lock still holds it.</summary>
public abstract class LevelLockedBuilding<TProperties>(
    StorageDictionary storage, TProperties properties, BuildingDependencies dependencies, GridIndex index)
    : GridTile(storage, properties, index), ILevelLockedBuilding
    where TProperties : BaseBuildingProperties, ILevelLockedBuildingProperties
{
    /// <summary>
    /// The manager that holds our handlers, kept because Island may already point elsewhere, or
    /// nowhere, when they have to come off.
    /// </summary>
    private ExpansionManager? _watchedExpansions;

    public event Action? LevelLockedStateChangedEvent;

    public int UnlockLevel => BuildingProperties.UnlockLevel;

    public bool IsLevelUnlocked => Dependencies.GameState.Level >= UnlockLevel;

    /// <summary>
    /// Without an island both expansion checks answer false, so such a building counts as locked.
    /// </summary>
    public bool IsExpansionUnlockable => Island?.ExpansionManager.IsAreaUnlockable(Area) ?? false;

    public bool IsExpansionUnlocked => Island?.ExpansionManager.IsAreaUnlocked(Area) ?? false;

    public virtual bool ShowSilhouetteWhenExpansionIsUnlockable => true;

    protected TProperties BuildingProperties { get; } = properties;

    protected BuildingDependencies Dependencies { get; } = dependencies;

    protected virtual ILocalizedString ExpansionLockedPopupDescription => Localization.Key("expansion_building_locked");

    public override void OnPressed() => ShowLockedPopup();

    /// <summary>Answers whether a lock applied.</summary>
    public bool ShowLockedPopup()
    {
        // Subclasses rely on false meaning that no popup was requested and the press is still
        // theirs to handle.
        if (IsExpansionUnlocked && IsLevelUnlocked)
        {
            return false;
        }

        // The expansion lock comes first: with both locks in force the player hears of the block,
        // and of the level only once the block is open.
        var request = IsExpansionUnlocked ? CreateLevelLockedPopup() : CreateExpansionLockedPopup();
        Dependencies.PopupManager.RequestSinglePopup(request.SetGreenOkButton());
        return true;
    }

    /// <summary>A message under the building's name, with the building in grey.</summary>
    protected GenericPopupRequest CreateLockedPopup(string screenName, ILocalizedString description, Sprite? smallIcon) =>
        new GenericPopupRequest(screenName)
            .SetTexts(BuildingProperties.LocalizedName, description, Localization.Format("({0})", Localization.Key("locked")))
            .SetIcon(BuildingProperties, smallIcon, materialType: MaterialType.UIClipGreyscale);

    /// <summary>
    /// Renews the subscriptions without raising the public event, unlike a move.
    /// </summary>
    protected override void OnIslandChanged(IslandRegistration? previous, IslandRegistration? current) => UpdateLockedState();

    /// <summary>
    /// The new place may lie in another block, so the lock is worked out again and listeners are
    /// told without any test.
    /// </summary>
    protected override void OnMoved() => OnLockChanged();

    protected override void OnDestroy() => StopWatching();

    private GenericPopupRequest CreateLevelLockedPopup() => CreateLockedPopup(
        ScreenView.BuildingLevelLocked, Localization.Format(Localization.Key("building_unlocked_at"), Localization.Integer(UnlockLevel)), null);

    private GenericPopupRequest CreateExpansionLockedPopup()
    {
        var lockIcon = UISpriteAssetCollection.GetAsset(UISpriteType.LockIcon);
        var request = CreateLockedPopup(ScreenView.BuildingExpansionLocked, ExpansionLockedPopupDescription, lockIcon);
        // A block that cannot be unlocked yet replaces the grey icon with a silhouette, unless the
        // subclass turns that off.
        return ShowSilhouetteWhenExpansionIsUnlockable && !IsExpansionUnlockable
            ? request.SetIcon(
                BuildingProperties, lockIcon, materialType: MaterialType.UIClipSilhouette, colorOverride: ILevelLockedBuilding.SilhouetteColor)
            : request;
    }

    /// <summary>
    /// Watches just the lock that applies now, in the order block, then level; once both are open
    /// nothing is watched.
    /// </summary>
    private void UpdateLockedState()
    {
        // Old handlers must go first, or each pass would add another and one event would be
        // answered several times.
        StopWatching();
        if (Island is not { } island)
        {
            return;
        }

        if (!IsExpansionUnlocked)
        {
            // Both at once: a block that is already unlocking will not become unlockable again.
            _watchedExpansions = island.ExpansionManager;
            _watchedExpansions.ExpansionUnlockedEvent += OnExpansionUnlocked;
            if (!IsExpansionUnlockable)
            {
                _watchedExpansions.ExpansionCanUnlockChangedEvent += OnExpansionCanUnlockChanged;
            }
        }
        else if (!IsLevelUnlocked)
        {
            // With an unlock level of 10, reaching 9 fails the test in OnLevelUp and the handler
            // stays; reaching 10 passes, and the next pass drops it.
            Dependencies.GameState.LevelUpEvent += OnLevelUp;
        }
    }

    private void StopWatching()
    {
        // Removing a handler that was never added does nothing, so this needs no record of which
        // events were in use.
        Dependencies.GameState.LevelUpEvent -= OnLevelUp;
        if (_watchedExpansions != null)
        {
            _watchedExpansions.ExpansionUnlockedEvent -= OnExpansionUnlocked;
            _watchedExpansions.ExpansionCanUnlockChangedEvent -= OnExpansionCanUnlockChanged;
            _watchedExpansions = null;
        }
    }

    /// <summary>
    /// The manager reports on blocks anywhere on the island; instead of comparing the block, the
    /// handlers ask whether this building's own area now passes.
    /// </summary>
    private void OnExpansionCanUnlockChanged(ExpansionBlock block) => OnLockChanged(IsExpansionUnlockable);

    private void OnExpansionUnlocked(ExpansionBlock block) => OnLockChanged(IsExpansionUnlocked);

    private void OnLevelUp(int oldLevel, int newLevel) => OnLockChanged(IsLevelUnlocked);

    private void OnLockChanged(bool concernsThisBuilding = true)
    {
        if (concernsThisBuilding)
        {
            // Subscriptions are renewed before the event, so a listener that moves or destroys the
            // building does not have its effect undone afterwards.
            UpdateLockedState();
            LevelLockedStateChangedEvent?.Invoke();
        }
    }
}
