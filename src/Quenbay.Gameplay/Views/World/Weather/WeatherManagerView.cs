using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.World.Weather;

namespace Quenbay.Gameplay.Views.World.Weather;

/// <summary>Shows an island's weather and picks the next one when it has run its time.</summary>
/// <param name="parts">Every part of every state, which rest while the island is out of sight.</param>
/// <param name="halfSize">Half the size of the area that the weather covers, about the view's position.</param>
public sealed partial class WeatherManagerView(IReadOnlyList<WeatherStateView> states, IReadOnlyList<SceneObject> parts, Vector2 halfSize) : Component
{
    private bool _isInSight = true;

    private readonly WeightedList<int> _weightedStateIndices = new();
    private WeatherManager? _weatherManager;
    private WeatherStateView? _currentState;

    public WeatherStateView? CurrentState => _currentState;

    public void Initialize(WeatherManager weatherManager)
    {
        _weatherManager = weatherManager;
        for (var index = 0; index < states.Count; index++)
        {
            _weightedStateIndices.Add(index, states[index].Weight);
        }

        foreach (var state in states)
        {
            state.Initialize();
        }

        // Listening first, so that a weather picked right now is shown too.
        weatherManager.IsEnabledChangedEvent += OnIsEnabledChanged;
        weatherManager.StateChangedEvent += OnStateChanged;
        weatherManager.StateExpiredEvent += OnStateExpired;
        if (weatherManager.IsEnabled)
        {
            // A saved state that this island no longer has is as good as over.
            if (weatherManager.CanResumeState(states.Count))
            {
                OnStateChanged(weatherManager.CurrentStateIndex);
            }
            else
            {
                OnStateExpired();
            }
        }
    }

    public void ChangeState()
    {
        if (_weatherManager is { IsEnabled: true } && _weightedStateIndices.Count > 0)
        {
            var index = _weightedStateIndices.PickRandom();
            _weatherManager.SetState(index, states[index].GetDuration());
        }
    }

    // Weather that nobody sees is neither simulated nor drawn; it takes up where it was when it comes back into sight.
    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var view = new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
        var offset = Vector2.Abs(camera.Transform.Position.XY() - Transform.Position.XY());
        var isInSight = offset.X < view.X + halfSize.X && offset.Y < view.Y + halfSize.Y;
        if (isInSight != _isInSight)
        {
            _isInSight = isInSight;
            for (var i = 0; i < parts.Count; i++)
            {
                parts[i].SetActive(isInSight);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_weatherManager is { } weatherManager)
        {
            weatherManager.IsEnabledChangedEvent -= OnIsEnabledChanged;
            weatherManager.StateChangedEvent -= OnStateChanged;
            weatherManager.StateExpiredEvent -= OnStateExpired;
            _weatherManager = null;
        }
    }

    private void OnIsEnabledChanged(bool enabled)
    {
        if (enabled)
        {
            ChangeState();
        }
        else
        {
            OnStateExpired();
        }
    }

    private void OnStateChanged(int index)
    {
        _currentState?.ExitStateAnimated();
        _currentState = index >= 0 && index < states.Count ? states[index] : null;
        _currentState?.EnterStateAnimated();
    }

    private void OnStateExpired()
    {
        _currentState?.ExitStateAnimated();
        _currentState = null;
        ChangeState();
    }
}
