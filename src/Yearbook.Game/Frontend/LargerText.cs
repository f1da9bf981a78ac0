using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>Makes its label's letters larger while the reading setting asks for large text (dialogue, the task line).</summary>
public sealed class LargerText : Component
{
    /// <summary>How much larger the letters get.</summary>
    public const float Factor = 1.2f;

    private float _normalSize = -1;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        Apply();
        PlayerPrefsHandler.ReadingSettingsChanged.Subscribe(Apply);
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => PlayerPrefsHandler.ReadingSettingsChanged.Unsubscribe(Apply);

    private void Apply()
    {
        if (GetComponent<Label>() is not { } label) return;
        if (_normalSize < 0) _normalSize = label.FontSize;
        label.FontSize = PlayerPrefsHandler.LargeText ? _normalSize * Factor : _normalSize;
    }
}
