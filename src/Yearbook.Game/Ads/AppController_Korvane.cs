using Yearbook.Platform;

namespace Yearbook.Game.Ads;

/// <summary>Screen-scaling helpers between the 1280 × 720 reference layout and the window, and group switches.</summary>
public static class AppController_Korvane
{
    /// <summary>A reference width in window pixels.</summary>
    public static float getMWidth(float pWidth) => pWidth * 100f / 1280f / 100f * Engine.Ui.ScreenSize.X;

    /// <summary>A reference height in window pixels.</summary>
    public static float getMHeight(float pHeight) => pHeight * 100f / 720f / 100f * Engine.Ui.ScreenSize.Y;

    /// <summary>A window width in reference pixels.</summary>
    public static float getRWidth(float pWidth) => pWidth * 100f / Engine.Ui.ScreenSize.X / 100f * 1280f;

    /// <summary>A window height in reference pixels.</summary>
    public static float getRHeight(float pHeight) => pHeight * 100f / Engine.Ui.ScreenSize.Y / 100f * 720f;

    /// <summary>Activates or deactivates every object of the array.</summary>
    public static void ButtonsOff(SceneObject?[] objects, bool active)
    {
        foreach (var o in objects) o?.SetActive(active);
    }

    /// <summary>Enables or disables the collider of every object of the array.</summary>
    public static void CollidersOff(SceneObject?[] objects, bool enabled)
    {
        foreach (var o in objects)
        {
            var c = o?.GetComponent<Collider>();
            if (c != null) c.Enabled = enabled;
        }
    }
}
