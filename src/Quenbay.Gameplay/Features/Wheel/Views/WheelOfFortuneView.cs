using System.Collections;
using Quenbay.Gameplay.UI.Audio;

namespace Quenbay.Gameplay.Features.Wheel.Views;

/// <summary>Told that a spin has landed, so that its rewards can be offered.</summary>
public delegate void UpdatePendingRewardsDelegate(WheelOfFortune wheelOfFortune);

/// <summary>
/// Draws one kind of wheel and turns it onto the slice that the model has already drawn, while the pegs kick the
/// pointer and tick; the slices that were not won are darkened.
/// </summary>
public sealed partial class WheelOfFortuneView : Component
{
    public const float Degrees360 = 360;
    public const float Degrees180 = 180;
    public const float Degrees30 = 30;
    public const float Degrees20 = 20;
    public const float Degrees15 = 15;
    public const float Degrees10 = 10;

    private UpdatePendingRewardsDelegate? _updatePendingRewards;
    private WheelOfFortune? _wheel;
    private float _sliceAngle;
    private Routine? _spinRoutine;
    private Routine? _arrowRoutine;
    private Routine? _resetRoutine;

    public bool IsSpinning => _spinRoutine is not null;

    public int SliceCount => _slices.Count;

    public IReadOnlyList<WheelOfFortuneSliceView> Slices => _slices;

    public WheelOfFortuneType WheelType => _wheelOfFortuneType;

    /// <summary>The turn of the wheel now, in degrees.</summary>
    public float Rotation => _wheelToSpin[0].LocalRotation;

    public float ArrowRotation => _arrowsToAnimate[0].LocalRotation;

    public void Init(UpdatePendingRewardsDelegate updatePendingRewardsDelegate)
    {
        _updatePendingRewards = updatePendingRewardsDelegate;
        _sliceAngle = Degrees360 / _slices.Count;
        Owner.SetActive(false);
    }

    public bool InitWheelOfFortune(WheelOfFortune wheelOfFortune, bool playRefreshTweener, bool playIntroTweener)
    {
        if (wheelOfFortune.Rewards.Length != _slices.Count)
        {
            return false;
        }

        // A wheel shown again stays up: hiding it in between would force the reset that is timed to the slices' refresh,
        // and the wheel would jump while its old rewards still show.
        if (_wheel is not null)
        {
            StopShowing();
        }

        Owner.SetActive(true);
        _wheel = wheelOfFortune;
        for (var i = 0; i < _slices.Count; i++)
        {
            _slices[i].Init(wheelOfFortune.Rewards[i], playRefreshTweener);
        }

        UpdateWheelOfFortuneRewards(playRefreshTweener);
        if (playIntroTweener)
        {
            _introTweener.PlayIfStopped();
        }
        else
        {
            _introTweener.StopAndReset(resetToEnd: true);
        }

        return true;
    }

    public void DeinitWheelOfFortune()
    {
        StopShowing();
        Owner.SetActive(false);
    }

    public void SpinTheWheel()
    {
        if (IsSpinning || _wheel is null)
        {
            return;
        }

        StopRoutine(ref _resetRoutine);
        _spinRoutine = StartRoutine(SpinRoutine());
        StopRoutine(ref _arrowRoutine);
        _arrowRoutine = StartRoutine(ArrowRoutine());
    }

    /// <summary>Where the flying currencies of a reward start.</summary>
    public WheelOfFortuneSliceView GetEarnSource(WheelOfFortuneReward reward) => _slices[reward.Index];

    public float GetWheelDegreesForReward(int index) => Degrees360 - (_sliceAngle * index);

    protected override void OnDisable()
    {
        if (_resetRoutine is not null)
        {
            StopRoutine(ref _resetRoutine);
            SetWheelRotation(0);
        }

        base.OnDisable();
    }

    private void StopShowing()
    {
        StopRoutine(ref _spinRoutine);
        // A pointer stopped while the pegs kick it would rest askew, pointing between two slices, until the next spin.
        if (_arrowRoutine is not null)
        {
            StopRoutine(ref _arrowRoutine);
            SetArrowRotation(0);
        }

        _spinningParticles.SetActive(false);
        _spinSuccessParticles.ForEach(particles => particles.SetActive(false));
        _introTweener.StopIfPlaying();
        _wheel = null;
    }

    private void UpdateWheelOfFortuneRewards(bool playRefreshTweener)
    {
        if (playRefreshTweener && _wheel?.PendingRewards is null)
        {
            _resetRoutine ??= StartRoutine(ResetRoutine(_slices[0].RefreshTime));
            return;
        }

        // A pose set now is not to be undone by a reset still waiting from an earlier refresh.
        StopRoutine(ref _resetRoutine);
        if (_wheel?.PendingRewards is { } pending)
        {
            SetWheelRotation(GetWheelDegreesForReward(pending[0].Index));
            for (var i = 0; i < _slices.Count; i++)
            {
                _slices[i].UpdateOverlay(Array.FindIndex(pending, reward => reward.Index == i) < 0);
            }

            SetArrowRotation(0);
            foreach (var particles in _spinSuccessParticles)
            {
                particles.SetActive(false);
                particles.SetActive(true);
            }
        }
        else
        {
            SetWheelRotation(0);
        }
    }

    private IEnumerator ResetRoutine(float delay)
    {
        yield return new WaitForSeconds(delay);
        _resetRoutine = null;
        SetWheelRotation(0);
    }

    private IEnumerator SpinRoutine()
    {
        _spinningParticles.SetActive(false);
        _spinningParticles.SetActive(true);
        var index = _wheel!.PendingRewards is [var first, ..] ? first.Index : 0;
        var target = (_spinLoops * Degrees360) + GetWheelDegreesForReward(index);
        var ticks = 0;
        var elapsed = 0f;
        while (elapsed < _spinTime)
        {
            var rotation = target * _spinAnimationCurve.Evaluate(elapsed / _spinTime);
            SetWheelRotation(rotation);
            if ((rotation - Degrees15) / Degrees30 >= ticks + 1)
            {
                AudioManager.PlayClip(Clip.WheelOfFortuneTick);
                ticks++;
                ChaseLamps(ticks);
            }

            elapsed += Time.Delta;
            yield return null;
        }

        for (var timer = _endAdjustmentTime; timer > 0;)
        {
            timer -= Time.Delta;
            var weight = Math.Clamp(timer / _endAdjustmentTime, 0, 1);
            SetWheelRotation(LerpAngle(target, Rotation, weight));
            yield return null;
        }

        AudioManager.PlayClip(Clip.WheelOfFortuneSuccess);
        _spinningParticles.SetActive(false);
        UpdateWheelOfFortuneRewards(playRefreshTweener: false);
        if (!Mathf.Approximately(_endWaitTime, 0))
        {
            yield return new WaitForSeconds(_endWaitTime);
        }

        if (_wheel is { } wheel)
        {
            _updatePendingRewards?.Invoke(wheel);
        }

        yield return null;
        _spinRoutine = null;
    }

    private IEnumerator ArrowRoutine()
    {
        while (IsSpinning || ArrowAngleAsRead() > _arrowSnapForce)
        {
            var a = ArrowRotation % Degrees360;
            a = a > Degrees180 ? a - Degrees360 : a < -Degrees180 ? a + Degrees360 : a;
            var b = ((Rotation % Degrees30) + Degrees30) % Degrees30;
            float step;
            if (b is >= Degrees10 and <= Degrees20)
            {
                step = (b - Degrees10) / Degrees10 * _arrowLampForce;
            }
            else if (ArrowAngleAsRead() > _arrowSnapForce)
            {
                step = (a >= 0 ? -_arrowSnapForce : _arrowSnapForce) * Time.Delta;
            }
            else
            {
                step = -0.1f * a;
            }

            SetArrowRotation(Math.Clamp(a + step, -Degrees15, Degrees15));
            yield return null;
        }

        var start = ArrowRotation;
        for (var timer = _endAdjustmentTime; timer > 0;)
        {
            timer -= Time.Delta;
            SetArrowRotation(float.Lerp(start, 0, 1 - Math.Clamp(timer / _endAdjustmentTime, 0, 1)));
            yield return null;
        }

        SetArrowRotation(0);
        _arrowRoutine = null;
    }

    /// <summary>Every other lamp is lit, and the pattern steps on with each peg.</summary>
    private void ChaseLamps(int step)
    {
        for (var i = 0; i < _lamps.Count; i++)
        {
            _lamps[i].Toggle((i + step) % 2 == 0);
        }
    }

    /// <summary>The arrow's angle between 0 and 360, as the engine reports it.</summary>
    private float ArrowAngleAsRead() => ((ArrowRotation % Degrees360) + Degrees360) % Degrees360;

    /// <summary>The shorter way round from one angle to another.</summary>
    private static float LerpAngle(float from, float to, float weight)
    {
        var delta = ((((to - from) % Degrees360) + (Degrees360 + Degrees180)) % Degrees360) - Degrees180;
        return from + (delta * weight);
    }

    // Both run every frame of a spin, so they loop without a closure.
    private void SetWheelRotation(float degrees)
    {
        foreach (var part in _wheelToSpin)
        {
            part.LocalRotation = degrees;
        }
    }

    private void SetArrowRotation(float degrees)
    {
        foreach (var arrow in _arrowsToAnimate)
        {
            arrow.LocalRotation = degrees;
        }
    }

    private void StopRoutine(ref Routine? routine)
    {
        if (routine is not null)
        {
            StopRoutine(routine);
            routine = null;
        }
    }
}
