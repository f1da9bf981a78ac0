using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>An on-screen button that holds a key while pressed (run holds Shift, interact holds E).</summary>
public sealed class ScreenKeyButton : Component
{
    /// <summary>The key held while the button is down.</summary>
    public Key key = Key.LeftShift;

    private bool _wired;

    /// <inheritdoc />
    protected override void OnStart()
    {
        var b = GetComponent<Button>();
        if (b == null || _wired) return;
        _wired = true;
        b.Pressed.Add(() => Engine.Input.SetScreenKey(key, true));
        b.Released.Add(() => Engine.Input.SetScreenKey(key, false));
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        if (Engine.HasHost) Engine.Input.SetScreenKey(key, false);
    }
}
