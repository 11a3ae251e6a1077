/*
 * Builds a foil pack out of solids, dresses it in the colours and pictures of a pack definition,
 * and moves it through the states Hidden, Revealing, Waiting, Opening and back to Hidden. OnCreate
 * has to run before Initialize, which tints the faces that BuildModel stored. RevealPack starts
 * the entrance from any state, while OpenPack takes effect through Waiting; the clips report back
 * through OnPackRevealed and OnSpawnCards. Each state places the pack through Pose, which sets
 * position, rotation, scale, rays and strip together, so nothing is left over from the state
 * before.
 */
using Quenbay.Engine.Animation;
using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.Solids;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Views.Cards;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Opening;

/// <summary>The pack in the opening scene: it drops in and waits, shakes, loses its top strip, lets the cards out and falls away.</summary>
public sealed class EarnCardPackAnimator : Component
{
    public const string RevealTrigger = "Reveal";
    public const string OpenTrigger = "Open";

    private static readonly int GradientColorRedProperty = ShaderProperty.ToId("_GradientColorRed");
    private static readonly int GradientColorGreenProperty = ShaderProperty.ToId("_GradientColorGreen");
    private static readonly int GradientColorBlueProperty = ShaderProperty.ToId("_GradientColorBlue");

    private const float Width = 420;
    private const float Height = 600;
    private const float Depth = 34;
    private const float StripHeight = 70;

    private static readonly Color Magenta = new(1, 0, 1, 1);

    private readonly Solid _body = new();
    private readonly Solid _strip = new();
    private Animator _animator = null!;
    private Transform _model = null!;
    private SpriteRenderer _rays = null!;
    private Face _front = null!;
    private Face _band = null!;
    private Face _stripFront = null!;
    private Face _content = null!;
    private Face _origin = null!;
    private Face[] _sides = [];

    public event Action? OnCardPackRevealedEvent;

    public event Action<BuildingCardPack>? OnSpawnCardsEvent;

    public BuildingCardPack? Pack { get; private set; }

    /// <summary>The colours that the pack was last dressed in: its foil's two and its chapter's.</summary>
    public MaterialPropertyBlock Properties { get; } = new();

    /// <summary>The picture printed on the foil, or null.</summary>
    public Sprite? ContentTexture => _content.Sprite;

    /// <summary>
    /// Stores the pack that OnSpawnCardsEvent will carry, then dresses the model. The overload for
    /// a definition leaves Pack as it was, so a component dressed through that one alone raises no
    /// spawn event.
    /// </summary>
    public void Initialize(BuildingCardPack pack)
    {
        Pack = pack;
        Initialize(pack.BuildingCardPackProperties);
    }

    public void Initialize(BuildingCardPackProperties? definition)
    {
        if (definition is null)
        {
            return;
        }

        // Clears requests left from earlier use, so that the newly dressed pack does not start to
        // move by itself.
        _animator.ResetTrigger(OpenTrigger);
        _animator.ResetTrigger(RevealTrigger);
        var art = CardPackAssetCollection.ContainsAsset(definition.AssetReference) ? CardPackAssetCollection.GetAsset(definition.AssetReference) : null;
        var chapter = ChapterSettingsAssetCollection.GetAsset(definition.Chapter);
        // Each colour falls back to magenta separately: red and green when the art is missing,
        // blue when the chapter is.
        var red = art?.GradientColorRed ?? Magenta;
        var green = art?.GradientColorGreen ?? Magenta;
        var blue = chapter?.ThemeColour ?? Magenta;
        Properties.SetColor(GradientColorRedProperty, red);
        Properties.SetColor(GradientColorGreenProperty, green);
        Properties.SetColor(GradientColorBlueProperty, blue);

        _front.Color = red;
        _band.Color = green;
        _stripFront.Color = Color.Lerp(blue, Color.White, 0.2f);
        foreach (var side in _sides)
        {
            side.Color = Color.Lerp(red, green, 0.5f);
        }

        // The picture needs both the art and the chapter. A decal without a sprite still draws its
        // plain colour, as the gloss streaks in BuildModel do, so a missing picture is also made
        // transparent.
        _content.Sprite = art is null || chapter is null ? null : art.ContentTexture;
        _content.Color = _content.Sprite is null ? Color.White.WithAlpha(0) : Color.White;
        // A pack tied to a single game shows that game's icon, and shows none if the game has no
        // asset; the chapter's picture serves only packs without a single game.
        var origin = definition.HasSingleGameOrigin(out var game)
            ? GameOriginAssetCollection.GetAsset(game)?.Icon
            : chapter?.CardTexture;
        _origin.Sprite = origin;
        _origin.Color = origin is null ? Color.White.WithAlpha(0) : Color.White;
        _rays.Color = Color.Lerp(blue, Color.White, 0.5f).WithAlpha(0.55f);
    }

    /// <summary>
    /// Withdraws an open request that is still pending, which could otherwise take the pack from
    /// Waiting straight into Opening once it has landed.
    /// </summary>
    public void RevealPack()
    {
        _animator.ResetTrigger(OpenTrigger);
        _animator.SetTrigger(RevealTrigger);
    }

    /// <summary>
    /// Withdraws a pending reveal, which AnyState would otherwise answer by restarting the
    /// entrance.
    /// </summary>
    public void OpenPack()
    {
        _animator.ResetTrigger(RevealTrigger);
        _animator.SetTrigger(OpenTrigger);
    }

    /// <summary>Holds the pack still and upright, as a picture of it shows it.</summary>
    public void ShowStill()
    {
        _animator.Play("Still");
        _rays.Enabled = false;
    }

    /// <summary>Raised by the reveal clip when the pack has landed.</summary>
    public void OnPackRevealed() => OnCardPackRevealedEvent?.Invoke();

    /// <summary>Raised by the opening clip when the cards leave the pack.</summary>
    public void OnSpawnCards()
    {
        if (Pack is not null)
        {
            OnSpawnCardsEvent?.Invoke(Pack);
        }
    }

    protected override void OnCreate()
    {
        BuildModel();
        _animator = Owner.Add<Animator>();
        _animator.AddState("Hidden").Pose(_ => Pose(visible: false, y: 0, yaw: 0, roll: 0, scale: 1, tear: 0));
        // Ends at height 0, yaw -10 and scale 1, the values with which Waiting begins, so the
        // change of state does not show.
        _animator.AddState("Revealing", 0.9f)
            .At(0, () => AudioManager.PlayClip(Clip.CardPackEnter))
            .Pose(t => Pose(true, Mathf.Lerp(900, 0, t), Mathf.Lerp(-200, -10, t), 0, Mathf.Lerp(0.6f, 1, t), 0), Curve.Overshoot)
            .AtEnd(OnPackRevealed)
            .Then("Waiting");
        // Height and yaw run through one sine period per loop and roll through two; whole periods
        // let the loop close without a jump.
        _animator.AddState("Waiting", 2.4f).Looping()
            .Pose(t => Pose(true, 12 * MathF.Sin(t * MathF.Tau), -10 + (8 * MathF.Sin(t * MathF.Tau)), 2 * MathF.Sin(t * 2 * MathF.Tau), 1, 0), Curve.Linear)
            .On(OpenTrigger, "Opening");
        // Times are seconds of the 1.2 s clip, and t runs from 0 to 1 within each window: a fading
        // shake until 0.35, the tear until 0.7, the fall until 1.2. Each window starts from the
        // scale and tear with which the last one ended. The cards spawn at 0.55, about 57 % of the
        // way through the tear's window, while the pack is still in place.
        _animator.AddState("Opening", 1.2f)
            .At(0, () => AudioManager.PlayClip(Clip.CardPackTap))
            .At(0.35f, () => AudioManager.PlayClip(Clip.CardPackRip))
            .Pose(0, 0.35f, t => Pose(true, 0, Mathf.Lerp(-10, 0, t), 6 * MathF.Sin(t * 5 * MathF.Tau) * (1 - t), 1 + (0.06f * t), 0), Curve.Linear)
            .Pose(0.35f, 0.7f, t => Pose(true, 0, 0, 0, 1.06f, t), Curve.EaseOut)
            .At(0.55f, OnSpawnCards)
            .Pose(0.7f, 1.2f, t => Pose(true, Mathf.Lerp(0, -1300, t), 0, Mathf.Lerp(0, -14, t), 1.06f, 1), Curve.EaseIn)
            .At(0.7f, () => AudioManager.PlayClip(Clip.CardPackExit))
            .Then("Hidden");
        _animator.AddState("Still").Pose(_ => Pose(true, 0, -14, 0, 1, 0));
        _animator.AnyState.On(RevealTrigger, "Revealing");
    }

    /// <summary>
    /// Tear goes from 0, sealed, to 1, strip gone. The rays show only behind a visible, sealed
    /// pack; they are not a child of the model, so they are given its height separately and do not
    /// take on its scale.
    /// </summary>
    private void Pose(bool visible, float y, float yaw, float roll, float scale, float tear)
    {
        _body.IsVisible = visible;
        _rays.Enabled = visible && tear == 0;
        _model.LocalPosition = new Vector3(0, y, 0);
        _model.LocalScale = new Vector3(scale, scale, 1);
        _body.Rotation = new Vector3(8, yaw, roll);
        _rays.Transform.LocalRotation += Time.Delta * 12;
        _rays.Transform.LocalPosition = new Vector3(0, y, 0);

        // The strip tears from left to right, lifts and spins away.
        _strip.IsVisible = tear < 1;
        // At tear 0 the strip rests on the body at 300 - 70 = 230. At 0.5 it is at x 130, y 230 +
        // 190 = 420 and z 60, tipped by -35 and -20 degrees.
        _strip.Position = new Vector3(tear * 260, (Height / 2) - StripHeight + (tear * 380), tear * 120);
        _strip.Rotation = new Vector3(-tear * 70, 0, -tear * 40);
    }

    private void BuildModel()
    {
        var rays = new SceneObject("Rays", Transform);
        _rays = rays.Add(new SpriteRenderer { Sprite = Skin.Rays, SortingOrder = -1 });
        rays.Transform.LocalScale = new Vector3(7, 7, 1);

        _model = new SceneObject("Model", Transform).Transform;
        // The collider covers body and strip, and sits on the model so that it moves and scales
        // with the pack.
        _model.Owner.Add(new BoxCollider { Size = new Vector2(Width, Height) });
        _model.Owner.Add(new SolidRenderer { Model = _body, EyeDistance = 2400 });
        var half = new Vector3(Width / 2, (Height - StripHeight) / 2, Depth / 2);
        // The body spans y from -300 to 230 and leaves the top 70 to the strip. The first face
        // returned is used as the front and the rest as sides, so this relies on the order in
        // which AddBox returns them.
        var faces = _body.AddBox(new Vector3(-half.X, -Height / 2, -half.Z), new Vector3(half.X, (Height / 2) - StripHeight, half.Z), Color.White);
        _front = faces[0];
        _front.Sprite = CardSprites.Wrapper;
        _sides = faces[1..];
        foreach (var side in _sides)
        {
            side.Sprite = CardSprites.WrapperEdge;
        }

        // Decal rectangles are fractions of the front face, which is 420 by 530: the content
        // picture below comes to 0.6 * 420 = 252 wide and 0.42 * 530 = 222.6 high.
        _band = _front.AddDecal(new Rect(0, 0.1f, 1, 0.16f), Color.White, CardSprites.WrapperEdge);
        _front.AddDecal(new Rect(0.06f, 0.04f, 0.12f, 0.92f), Color.White.WithAlpha(0.22f)).IsLit = false;
        _front.AddDecal(new Rect(0.21f, 0.04f, 0.04f, 0.92f), Color.White.WithAlpha(0.14f)).IsLit = false;
        _content = _front.AddDecal(new Rect(0.2f, 0.32f, 0.6f, 0.42f), Color.White);
        _origin = _front.AddDecal(new Rect(0.37f, 0.78f, 0.26f, 0.18f), Color.White);

        _strip.Position = new Vector3(0, (Height / 2) - StripHeight, 0);
        _strip.Faces.Clear();
        // The box starts at the strip's own y 0, so the strip turns about its lower edge, where it
        // tears off. As a child of the body it also follows the pack's rotation.
        var stripFaces = _strip.AddBox(new Vector3(-half.X, 0, -half.Z), new Vector3(half.X, StripHeight, half.Z), Color.White);
        _stripFront = stripFaces[0];
        _stripFront.Sprite = CardSprites.WrapperStrip;
        _body.Children.Add(_strip);
        _strip.Position = new Vector3(0, (Height / 2) - StripHeight, 0);
    }
}
