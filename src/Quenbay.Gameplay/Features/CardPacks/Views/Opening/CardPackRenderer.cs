/*
 * Runs a collection pack by pack. ShowUnpackSequence starts it, each ContinueSequence opens the
 * pack, turns a card or sends the cards away, and the last card to leave brings the next pack or
 * the end. The cards report their progress through OnCardStateChanged, which tells listeners when
 * the sequence waits for a tap. The list of cards, the shown collection and the count of packs
 * hold the progress. A second scene, with its own camera, layer and pack, draws still pictures
 * without disturbing the first.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Opening;

/// <summary>The one scene in which packs are opened: it films the pack and its cards into a texture and runs the sequence of taps.</summary>
public sealed class CardPackRenderer : Component
{
    public const string LayerName = "CardPacks";
    public const string SnapshotLayerName = "CardPackSnapshots";

    private const float RaycastDistance = 5000;
    private const float SceneHalfHeight = 720;
    private const float SnapshotHalfHeight = 340;

    // Far from every island, and seen only by its own cameras.
    private static readonly Vector3 ScenePosition = new(-400_000, -400_000, 0);
    private static readonly Vector3 SnapshotPosition = new(-400_000, -405_000, 0);

    /// <summary>
    /// Cards join in the order of their slots and leave when they reach Exit. An empty list means
    /// that the next tap is for the pack.
    /// </summary>
    private readonly List<EarnCardAnimator> _cards = [];
    private readonly Template<EarnCardAnimator> _cardTemplate = Ui.TemplateOf<EarnCardAnimator>();
    private SceneObject _scene = null!;
    private SceneObject _snapshotScene = null!;
    private Camera _sequenceCamera = null!;
    private Camera _snapshotCamera = null!;
    private EarnCardPackAnimator _packAnimator = null!;
    private EarnCardPackAnimator _snapshotPackAnimator = null!;
    private Transform _cardParent = null!;
    private TransformGroups _transformGroups = null!;
    private int _raycastLayerMask;
    private ParticleSettings? _tapParticles;
    private PopupManager _popupManager = null!;
    private BuildingCardCollection _collection = null!;
    private BuildingCardPackCollection? _shownCollection;
    /// <summary>
    /// How many packs of the collection have been started, which is also the index of the next one.
    /// </summary>
    private int _packsShown;

    /// <summary>
    /// A pack goes through PackClosed, CardsHidden, CardsRevealed and Exitting, then back to
    /// PackClosed for the next one or to Finished. CardsRevealed begins with the first tap on the
    /// shown cards, not when all are turned; it is left out if every card has turned by itself
    /// before that tap.
    /// </summary>
    public enum State
    {
        PackClosed = 0,
        CardsHidden = 1,
        CardsRevealed = 2,
        Exitting = 3,
        Finished = 4,
    }

    /// <summary>
    /// Raised when a pack has appeared, and again for each card that turns once all the cards are
    /// in place.
    /// </summary>
    public event Action? OnCardPackRevealPausedEvent;

    /// <summary>
    /// Raised when the last card on its way has reached its place.
    /// </summary>
    public event Action? OnCardPackShowPausedEvent;

    public event Action? SequenceFinishedEvent;

    public event Action? StateChangedEvent;

    /// <summary>Raised when the scene is filmed into a new texture, as it is when the window changes size.</summary>
    public event Action? RenderTextureChangedEvent;

    public State CurrentState { get; private set; } = State.Finished;

    public RenderTexture? RenderTexture { get; private set; }

    /// <summary>The cards in the scene, in the order in which they came out.</summary>
    public IReadOnlyList<EarnCardAnimator> Cards => _cards;

    /// <summary>
    /// The count is checked because AllAtLeast is true for an empty list, and a pack not yet opened
    /// would pass as revealed.
    /// </summary>
    public bool AreAllCardsRevealed => _cards.Count > 0 && AllAtLeast(EarnCardAnimator.AnimationState.Revealed);

    public Camera SequenceCamera => _sequenceCamera;

    /// <summary>
    /// Needs the pack animator that OnCreate makes. Call it once: a second call would attach the
    /// handlers twice and spawn each card twice.
    /// </summary>
    public void Initialize(PopupManager popupManager, BuildingCardCollection collection)
    {
        (_popupManager, _collection) = (popupManager, collection);
        _packAnimator.OnSpawnCardsEvent += OnSpawnCards;
        _packAnimator.OnCardPackRevealedEvent += OnPackRevealed;
    }

    public void ShowUnpackSequence(BuildingCardPackCollection collection)
    {
        // The texture is kept from one collection to the next and made anew only after ClearCards
        // has disposed of it.
        RenderTexture ??= NewScreenTexture();
        FilmInto(RenderTexture);
        _scene.SetActive(true);
        _packsShown = 0;
        _shownCollection = collection;
        FinishOrShowNextPack();
    }

    /// <summary>Moves the sequence on after a tap at a point of the screen, in pixels from its bottom left.</summary>
    public void ContinueSequence(Vector2 screenPosition)
    {
        // The order of the tests matters, since a revealed card is also at least shown. With one
        // card revealed and another only shown, this test fails and the next one takes the tap.
        if (_cards.Count > 0 && AllAtLeast(EarnCardAnimator.AnimationState.Revealed))
        {
            SetState(State.Exitting);
            foreach (var card in _cards)
            {
                // The card must not reach Exit within this call: the handler would remove it from
                // _cards, and a List that changes during a foreach throws.
                card.TriggerExit();
            }
        }
        else if (_cards.Count > 0 && AllAtLeast(EarnCardAnimator.AnimationState.Shown))
        {
            SetState(State.CardsRevealed);
            // Besides the tapped card, only a card that still waits face down for a tap is turned: a common card turning by itself,
            // or one that a tap has set turning, would take the tap and turn nothing.
            var tapped = Raycast(screenPosition)?.Owner.GetInParent<EarnCardAnimator>();
            var card = tapped is { ShouldManuallyReveal: true } ? tapped
                : _cards.Find(candidate => candidate is { CurrentState: EarnCardAnimator.AnimationState.Shown, ShouldManuallyReveal: true });
            // Null when the cards still to turn do so by themselves; the tap then turns nothing.
            card?.TriggerReveal();
        }
        else
        {
            SetState(State.CardsHidden);
            _packAnimator.OpenPack();
            // The burst appears only when the tap hits something, while the pack opens wherever
            // the tap lands.
            if (_tapParticles is not null && Raycast(screenPosition) is { } hit)
            {
                SpawnTapParticles(hit.Transform.InverseTransformPoint(ScreenToWorld(screenPosition)), hit.Transform);
            }
        }
    }

    /// <summary>Sends every card away at once, the last first; the sequence moves on as if they had left.</summary>
    public void ClearCards()
    {
        // ForceExit can remove the card from the list at once, so the loop runs backwards. The
        // check inside covers a list that has shrunk by more than one entry.
        for (var i = _cards.Count - 1; i >= 0; i--)
        {
            if (i < _cards.Count)
            {
                _cards[i].ForceExit();
            }
        }

        _scene.SetActive(false);
        // The camera lets go of the texture before it is disposed of. The next ShowUnpackSequence
        // makes a new one.
        _sequenceCamera.TargetTexture = null;
        RenderTexture?.Dispose();
        RenderTexture = null;
    }

    /// <summary>Draws a still picture of a pack into a texture.</summary>
    public void TakeSnapshot(RenderTexture target, BuildingCardPackProperties definition)
    {
        var wasActive = _snapshotScene.ActiveSelf;
        _snapshotScene.SetActive(true);
        _snapshotPackAnimator.Initialize(definition);
        _snapshotPackAnimator.ShowStill();
        _snapshotCamera.TargetTexture = target;
        _snapshotCamera.Render();
        _snapshotCamera.TargetTexture = null;
        _snapshotScene.SetActive(wasActive);
    }

    protected override void OnCreate()
    {
        var layer = Layers.FromName(LayerName);
        _raycastLayerMask = Layers.Mask(LayerName);
        // Both scenes start switched off, so nothing is filmed until a sequence or a snapshot
        // needs it.
        _scene = new SceneObject("Card pack scene", Transform, active: false);
        _scene.Transform.Position = ScenePosition;
        _sequenceCamera = new SceneObject("Sequence camera", _scene.Transform)
            .Add(new Camera { OrthographicSize = SceneHalfHeight, CullingMask = _raycastLayerMask, Depth = -10 });
        _packAnimator = new SceneObject("Pack", _scene.Transform).Add<EarnCardPackAnimator>();
        _packAnimator.Transform.LocalPosition = new Vector3(0, -40, 0);
        _transformGroups = new SceneObject("Slots", _scene.Transform).Add<TransformGroups>();
        _transformGroups.Transform.LocalPosition = new Vector3(0, -20, 0);
        _cardParent = new SceneObject("Cards", _scene.Transform).Transform;
        // Comes after the children are in place, because the camera films, and the raycast hits,
        // only what is on this layer. Cards made later get the layer in OnSpawnCards.
        _scene.SetLayerRecursively(layer);
        _tapParticles = new ParticleSettings
        {
            Burst = 40,
            Duration = 0.2f,
            Lifetime = (0.5f, 1.1f),
            Speed = (500, 1300),
            Size = (14, 34),
            Gravity = new Vector2(0, -1400),
            Drag = 1.5f,
            Spin = (-360, 360),
            Tumble = 2,
            PlayOnEnable = true,
            Sprites = [Skin.Spark, Sprite.White],
            Colors = [Palette.Sunlight, Tone.Pink.Top(), Tone.Blue.Top(), Tone.Green.Top(), Color.White],
        };

        _snapshotScene = new SceneObject("Card pack snapshot", Transform, active: false);
        _snapshotScene.Transform.Position = SnapshotPosition;
        // The camera's own object stays inactive even while its scene is on, so it draws only when
        // TakeSnapshot calls Render.
        _snapshotCamera = new SceneObject("Snapshot camera", _snapshotScene.Transform, active: false)
            .Add(new Camera { OrthographicSize = SnapshotHalfHeight, CullingMask = Layers.Mask(SnapshotLayerName) });
        _snapshotPackAnimator = new SceneObject("Pack", _snapshotScene.Transform).Add<EarnCardPackAnimator>();
        _snapshotScene.SetLayerRecursively(Layers.FromName(SnapshotLayerName));
        Screen.Resized += OnScreenResized;
    }

    protected override void OnDestroy()
    {
        // Screen outlives this component, and a handler left on its event would keep the component
        // alive and still be called.
        Screen.Resized -= OnScreenResized;
        // Its scene is made when it is first active.
        _packAnimator?.OnSpawnCardsEvent -= OnSpawnCards;
        _packAnimator?.OnCardPackRevealedEvent -= OnPackRevealed;
        RenderTexture?.Dispose();
        RenderTexture = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Called at the start and each time a pack is done with. With two packs the calls take index
    /// 0, then index 1, and the third ends the sequence. A collection without packs ends it on the
    /// first call.
    /// </summary>
    private void FinishOrShowNextPack()
    {
        if (_shownCollection is { } collection && _packsShown < collection.BuildingCardPacks.Count)
        {
            var pack = collection.BuildingCardPacks[_packsShown++];
            SetState(State.PackClosed);
            _packAnimator.Initialize(pack);
            _packAnimator.RevealPack();
            return;
        }

        SetState(State.Finished);
        SequenceFinishedEvent?.Invoke();
    }

    // An upright window sees the scene across the width of a 4:3 one, with more above and below, so that no card runs off its sides.
    private void FilmInto(RenderTexture texture)
    {
        _sequenceCamera.TargetTexture = texture;
        // Worked out from SceneHalfHeight each time, not from the current size, so repeated
        // resizing does not add up.
        _sequenceCamera.OrthographicSize = SceneHalfHeight * GameCanvas.UprightStretch(_sequenceCamera);
    }

    /// <summary>
    /// At least one pixel each way, because a window can report a size of zero, as when it is
    /// minimised.
    /// </summary>
    private static RenderTexture NewScreenTexture() => new(Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1));

    // The picture fills the screen: a texture of the old size would be stretched over a resized window and squash the scene.
    private void OnScreenResized()
    {
        // Without a texture there is nothing to replace. The sizes are limited to at least 1 here
        // too, so that a window of size zero compares equal to its texture of one pixel.
        if (RenderTexture is { } old && (old.Width, old.Height) != (Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1)))
        {
            RenderTexture = NewScreenTexture();
            FilmInto(RenderTexture);
            RenderTextureChangedEvent?.Invoke();
            // Disposed of last, when the camera and the listeners have gone over to the new
            // texture; earlier, the popup would still be showing it.
            old.Dispose();
        }
    }

    private void OnPackRevealed() => OnCardPackRevealPausedEvent?.Invoke();

    private void OnSpawnCards(BuildingCardPack pack)
    {
        // A pack of a size that no layout foresaw gets one made for it, and an empty pack moves straight on.
        var slots = _transformGroups.GetOrCreateTransformGroupOfCount(pack.Buildings.Count);
        var layer = Layers.FromName(LayerName);
        for (var i = 0; i < pack.Buildings.Count; i++)
        {
            var card = _cardTemplate.Build(_cardParent);
            card.Initialize(_collection.GetBuildingCard(pack.Buildings[i]), _popupManager, _packAnimator.Transform, slots[i]);
            card.SetSortingOrder(i);
            // The handler is attached and the card listed before Play, so that no change of state
            // is missed and AllAtLeast already counts the card.
            card.OnStateChangedEventHandler += OnCardStateChanged;
            card.Owner.SetLayerRecursively(layer);
            card.Owner.SetActive(true);
            _cards.Add(card);
            card.Play();
        }

        // With no cards there is no Exit to move the sequence on, so it has to be done here.
        if (pack.Buildings.Count == 0)
        {
            FinishOrShowNextPack();
        }
    }

    /// <summary>
    /// Decides from the whole row, not from one card. If the first of three cards turns while the
    /// third is still on its way, nothing is raised; the third one's arrival then raises the show
    /// pause.
    /// </summary>
    private void OnCardStateChanged(EarnCardAnimator card, EarnCardAnimator.AnimationState state)
    {
        switch (state)
        {
            case EarnCardAnimator.AnimationState.Shown when AllAtLeast(EarnCardAnimator.AnimationState.Shown):
                OnCardPackShowPausedEvent?.Invoke();
                break;
            case EarnCardAnimator.AnimationState.Revealed when AllAtLeast(EarnCardAnimator.AnimationState.Shown):
                OnCardPackRevealPausedEvent?.Invoke();
                break;
            case EarnCardAnimator.AnimationState.Exit:
                // Detached and taken off the list before it is destroyed, so the count reaches
                // zero with the last card alone, and just then the next pack may come.
                card.OnStateChangedEventHandler -= OnCardStateChanged;
                _cards.Remove(card);
                card.Deinitialize();
                card.Owner.DestroyNow();
                if (_cards.Count == 0)
                {
                    FinishOrShowNextPack();
                }

                break;
        }
    }

    /// <summary>
    /// Compares by the numeric order of AnimationState, so its values must stay in the order in
    /// which a card passes through them. True for an empty list.
    /// </summary>
    private bool AllAtLeast(EarnCardAnimator.AnimationState state) => _cards.TrueForAll(card => card.CurrentState >= state);

    /// <summary>
    /// Listeners hear only of real changes; setting the same state again is silent.
    /// </summary>
    private void SetState(State state)
    {
        if (state != CurrentState)
        {
            CurrentState = state;
            StateChangedEvent?.Invoke();
        }
    }

    /// <summary>
    /// Scales from window pixels to the pixels of the camera's picture, which need not be the same
    /// size. In a window of 1600 by 900 filmed at 800 by 450, the point (800, 450) becomes (400,
    /// 225). The lower limit of 1 avoids a division by zero.
    /// </summary>
    private Vector2 ScreenToWorld(Vector2 screenPosition) =>
        _sequenceCamera.ScreenToWorldPoint(screenPosition * _sequenceCamera.PixelSize / new Vector2(Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1)));

    /// <summary>The nearest collider on the raycast layers under the point, the latest card first.</summary>
    private Collider? Raycast(Vector2 screenPosition)
    {
        var point = ScreenToWorld(screenPosition);
        // Later cards have a higher sorting order and lie on top, so going backwards finds the one
        // the player sees. The pack is tried only when no card is hit.
        for (var i = _cards.Count - 1; i >= 0; i--)
        {
            if (_cards[i].Owner.Get<Collider>() is { } collider && Hits(collider, point))
            {
                return collider;
            }
        }

        return _packAnimator.Owner.GetInChildren<Collider>() is { } pack && Hits(pack, point) ? pack : null;
    }

    /// <summary>
    /// The point is taken into the collider's own space, so the box fits a pack or card that is
    /// turned or scaled. An inactive collider is passed over.
    /// </summary>
    private bool Hits(Collider collider, Vector2 point) =>
        Layers.Includes(_raycastLayerMask, collider.Owner.Layer)
        && collider.IsActiveAndEnabled
        && Vector2.Distance(point, collider.Transform.Position.XY()) < RaycastDistance
        && collider.LocalBounds.Contains(collider.Transform.InverseTransformPoint(point));

    private void SpawnTapParticles(Vector2 localPoint, Transform hit)
    {
        // Hangs on the renderer, not on the pack, so the burst stays where it was tapped when the
        // pack moves or goes. For that reason the local point is turned back into a world position
        // here.
        var burst = new SceneObject("Tap particles", Transform);
        burst.Transform.Position = new Vector3(hit.TransformPoint(localPoint), 0);
        burst.Transform.Rotation = 0;
        // Without this layer the sequence camera would not film the burst.
        burst.Layer = Layers.FromName(LayerName);
        burst.AddParticles(_tapParticles!, sortingOrder: 100);
        // Late enough for the last particle, which is gone after at most 0.2 + 1.1 = 1.3 seconds.
        burst.Destroy(2);
    }
}
