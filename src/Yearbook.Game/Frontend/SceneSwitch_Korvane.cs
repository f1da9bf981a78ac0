using System.Collections;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>Opens the menu a set time after start-up.</summary>
public sealed class SceneSwitch_Korvane : Component
{
    /// <summary>Seconds to wait before switching.</summary>
    public float time = 3f;

    /// <inheritdoc />
    protected override void OnStart() => StartRoutine(SwitchLater());

    /// <summary>Loads the menu scene.</summary>
    public void Switch() => Engine.Scenes.Load(GameApp.MenuScene);

    private IEnumerator SwitchLater()
    {
        yield return Wait.Seconds(time);
        Switch();
    }
}
