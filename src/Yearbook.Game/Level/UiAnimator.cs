using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// A one-clip animation of a widget driven like an animation controller: set <see cref="Speed"/> (negative plays
/// backwards) and <see cref="Play"/>. The clip slides the widget from <see cref="From"/> to <see cref="To"/>,
/// turns its icon and scales it; it runs on real time so it also plays while the game is paused.
/// </summary>
public sealed class UiAnimator : Component
{
    /// <summary>Clip length in seconds at speed 1.</summary>
    public float clipLength = 0.5f;

    /// <summary>Widget position at the start of the clip.</summary>
    public Vector2 From;

    /// <summary>Widget position at the end of the clip.</summary>
    public Vector2 To;

    /// <summary>Widget scale at the start of the clip.</summary>
    public float ScaleFrom = 1f;

    /// <summary>Widget scale at the end of the clip.</summary>
    public float ScaleTo = 1f;

    /// <summary>An image whose picture changes halfway through the clip (an arrow that turns), or null.</summary>
    public Image? SwapIcon;

    /// <summary>The picture of <see cref="SwapIcon"/> in the first half of the clip.</summary>
    public Sprite? IconAtStart;

    /// <summary>The picture of <see cref="SwapIcon"/> in the second half of the clip.</summary>
    public Sprite? IconAtEnd;

    /// <summary>Playback speed; the sign sets the direction.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Where the clip stands, 0 (start) to 1 (end).</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>True while the clip is moving.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Fired when a forward play reaches the end.</summary>
    public readonly SceneEvent OnFinished = new();

    /// <summary>Starts the clip from where it stands in the direction of <see cref="Speed"/>.</summary>
    public void Play()
    {
        IsPlaying = true;
        Apply();
    }

    /// <summary>Puts the clip back at its start.</summary>
    public void Rewind()
    {
        NormalizedTime = 0;
        Apply();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!IsPlaying || clipLength <= 0) return;
        NormalizedTime = Math.Clamp(NormalizedTime + Speed * Engine.Time.UnscaledDeltaTime / clipLength, 0f, 1f);
        Apply();
        if ((Speed >= 0 && NormalizedTime >= 1f) || (Speed < 0 && NormalizedTime <= 0f))
        {
            IsPlaying = false;
            if (Speed >= 0) OnFinished.Invoke();
        }
    }

    private void Apply()
    {
        var w = GetComponent<Widget>();
        if (w == null) return;
        // Ease out: quick start, soft landing.
        var t = 1f - (1f - NormalizedTime) * (1f - NormalizedTime);
        w.Position = Vector2.Lerp(From, To, t);
        w.Scale = ScaleFrom + (ScaleTo - ScaleFrom) * t;
        if (SwapIcon != null) SwapIcon.Picture = NormalizedTime < 0.5f ? IconAtStart : IconAtEnd;
    }
}
