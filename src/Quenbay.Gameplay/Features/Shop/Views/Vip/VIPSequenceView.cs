/*
 * Controls the VIP animation and tells listeners when it ends. Initialize resets and hides the
 * view and subscribes to the camera component; PlayAnimation then starts the animators and mutes
 * the music. The end of the main tween comes back through the camera to OnSequenceFinished, which
 * stops the animators and raises the view's own event. The music stays muted until OnViewClosed,
 * so whoever plays the sequence must also close it.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Features.Shop.Views.Vip;

/// <summary>Plays the VIP animation once a game scene, with the music muted, over what the layers of its mask show.</summary>
public sealed partial class VIPSequenceView : Component
{
    public const string PlaybackSpeedModifierParameter = "PlaybackSpeedModifier";

    /// <summary>
    /// As a set it keeps no count: a layer added twice is gone after one removal.
    /// </summary>
    private readonly HashSet<string> _cullingMask = ["VIPSequence"];
    private Tweener[] _animators = [];
    private VIPSequenceCamera _vipSequenceCamera = null!;

    public event Action? VIPSequenceFinishedEvent;

    public bool HasPlayedAnimation { get; private set; }

    /// <summary>The layers that the sequence shows, as a camera mask.</summary>
    public int CullingMask => Layers.Mask(_cullingMask);

    public void Initialize()
    {
        ResetAnimation();
        Owner.SetActive(false);
        _vipSequenceCamera.VIPSequenceFinishedEvent += OnSequenceFinished;
    }

    /// <summary>
    /// The only place that clears HasPlayedAnimation; playing again does not.
    /// </summary>
    public void ResetAnimation()
    {
        HasPlayedAnimation = false;
        Array.ForEach(_animators, animator => animator.StopAndReset());
    }

    public void PlayAnimation()
    {
        SetAnimationsActive(true);
        AudioManager.Mute(AudioTypeFlags.Music);
    }

    public void SetAnimationsActive(bool active) => Array.ForEach(_animators, animator =>
    {
        if (active)
        {
            animator.PlayFromStart();
        }
        else
        {
            animator.StopIfPlaying();
        }
    });

    public void AddLayerToCullingMask(string layerName) => _cullingMask.Add(layerName);

    public void RemoveLayerFromCullingMask(string layerName) => _cullingMask.Remove(layerName);

    public void OnViewClosed() => AudioManager.Unmute();

    protected override void OnDestroy() => _vipSequenceCamera?.VIPSequenceFinishedEvent -= OnSequenceFinished;

    private void OnSequenceFinished()
    {
        // Set before the event is raised, so listeners already read true. Stopping the animators
        // also ends the crown's bobbing, which is separate from the tween that just finished.
        HasPlayedAnimation = true;
        SetAnimationsActive(false);
        VIPSequenceFinishedEvent?.Invoke();
    }
}
